"""Asks the window with the given title to close, as a window manager does (WM_DELETE_WINDOW)."""
import sys
from Xlib import X, display, protocol

title = sys.argv[1]
d = display.Display()
root = d.screen().root
atom_protocols = d.intern_atom("WM_PROTOCOLS")
atom_delete = d.intern_atom("WM_DELETE_WINDOW")


def find(window):
    try:
        if window.get_wm_name() == title:
            return window
        for child in window.query_tree().children:
            found = find(child)
            if found:
                return found
    except Exception:
        pass
    return None


target = find(root)
if target is None:
    sys.exit(f"no window named {title}")
event = protocol.event.ClientMessage(window=target, client_type=atom_protocols, data=(32, [atom_delete, X.CurrentTime, 0, 0, 0]))
target.send_event(event, event_mask=X.NoEventMask)
d.flush()
