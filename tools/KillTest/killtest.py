#!/usr/bin/env python3
"""Kills the real game at random moments and checks that nothing but the last moment of play is lost.

Starts the desktop program on a virtual display of its own, plays it with random clicks, drags and back-key
presses for a random time while reading profile.db over and over, kills it with SIGKILL, and reads the
profile again. Every round then starts the game on what the kill left: the start must reach the lobby with
no error logged, and what the profile held before the kill must still be there, save what was written in
the last half second.

    tools/KillTest/killtest.py [--rounds 50] [--seed N] [--keep]
"""

import argparse
import os
import random
import signal
import sqlite3
import subprocess
import sys
import tempfile
import threading
import time
from contextlib import closing
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
GAME = ROOT / "src/Desktop/bin/Release/net10.0/linux-x64/Menagerie"
READY = "The lobby is ready"
ALLOWED_LOSS = 0.5  # seconds of play a kill may take with it
LOBBY_TIMEOUT = 90


def free_display():
    """The first display number from 300 up that no server holds."""
    n = 300
    while Path(f"/tmp/.X{n}-lock").exists() or Path(f"/tmp/.X11-unix/X{n}").exists():
        n += 1
    return f":{n}"


def read_profile(db):
    """Every key and value of the profile as one consistent snapshot, or None while there is no file yet."""
    if not db.exists():
        return None
    try:
        with closing(sqlite3.connect(f"file:{db}?mode=ro", uri=True, timeout=2)) as c:
            return dict(c.execute("SELECT key, value FROM preferences"))
    except sqlite3.Error:
        return None


class Sampler(threading.Thread):
    """Reads the profile again and again while the game plays, keeping each snapshot with the time it was taken."""

    def __init__(self, db):
        super().__init__(daemon=True)
        self.db = db
        self.samples = []
        self.running = True

    def run(self):
        while self.running:
            at = time.monotonic()
            state = read_profile(self.db)
            if state is not None:
                self.samples.append((at, state))
            time.sleep(0.03)


def loss(samples, after, killed_at):
    """How much older than the kill the surviving profile is: 0 when it is the newest state seen (or newer)."""
    matching = [i for i, (_, state) in enumerate(samples) if state == after]
    if not matching or matching[-1] == len(samples) - 1:
        return 0.0
    # A later state was already on disk and is gone: play from then on was lost.
    return killed_at - samples[matching[-1] + 1][0]


class Game:
    def __init__(self, display, profile, log):
        self.display, self.profile, self.log = display, profile, log

    def start(self):
        self.log_offset = self.log_file.stat().st_size if self.log_file.exists() else 0
        env = dict(os.environ, DISPLAY=self.display, SDL_AUDIO_DRIVER="dummy")
        self.output = open(self.log, "ab")
        self.process = subprocess.Popen([str(GAME), "--profile", str(self.profile)], env=env, stdout=self.output, stderr=self.output)

    @property
    def log_file(self):
        return self.profile / "menagerie.log"

    def new_log(self):
        if not self.log_file.exists():
            return ""
        with open(self.log_file, "rb") as f:
            f.seek(self.log_offset)
            return f.read().decode("utf-8", "replace")

    def wait_for_lobby(self):
        deadline = time.monotonic() + LOBBY_TIMEOUT
        while time.monotonic() < deadline:
            if READY in self.new_log():
                return None
            if self.process.poll() is not None:
                return f"the game ended with code {self.process.returncode} before the lobby"
            time.sleep(0.1)
        return f"no lobby within {LOBBY_TIMEOUT} s"

    def errors(self):
        return [line for line in self.new_log().splitlines() if " Error: " in line]

    def kill(self):
        self.process.send_signal(signal.SIGKILL)
        self.process.wait()
        self.output.close()


def window_area(display):
    """The game window's position and size on the virtual screen."""
    env = dict(os.environ, DISPLAY=display)
    wid = subprocess.run(["xdotool", "search", "--sync", "--name", "Menagerie"], env=env, capture_output=True, text=True, timeout=20).stdout.split()[0]
    geometry = subprocess.run(["xdotool", "getwindowgeometry", "--shell", wid], env=env, capture_output=True, text=True).stdout
    g = dict(line.split("=") for line in geometry.split())
    return int(g["X"]), int(g["Y"]), int(g["WIDTH"]), int(g["HEIGHT"])


def play(display, area, seconds, rng, game):
    """Random clicks, drags and back-key presses inside the window until the time is up or the game ends."""
    env = dict(os.environ, DISPLAY=display)
    x0, y0, w, h = area
    point = lambda: (x0 + rng.randrange(w), y0 + rng.randrange(h))
    end = time.monotonic() + seconds
    while time.monotonic() < end and game.process.poll() is None:
        roll = rng.random()
        if roll < 0.55:
            x, y = point()
            cmd = ["mousemove", str(x), str(y), "click", "1"]
        elif roll < 0.9:
            (x, y), (tx, ty) = point(), point()
            cmd = ["mousemove", str(x), str(y), "mousedown", "1"]
            for i in range(1, 6):
                cmd += ["sleep", "0.03", "mousemove", str(x + (tx - x) * i // 5), str(y + (ty - y) * i // 5)]
            cmd += ["mouseup", "1"]
        else:
            cmd = ["key", "Escape"]
        subprocess.run(["xdotool"] + cmd, env=env, capture_output=True, timeout=10)
        time.sleep(rng.uniform(0.02, 0.4))


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--rounds", type=int, default=50)
    parser.add_argument("--seed", type=int, default=int(time.time()))
    parser.add_argument("--keep", action="store_true", help="keep the profile and logs")
    args = parser.parse_args()
    rng = random.Random(args.seed)

    subprocess.run(["dotnet", "build", "-c", "Release", str(ROOT / "src/Desktop"), "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    work = Path(tempfile.mkdtemp(prefix="killtest-"))
    display = free_display()
    xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1080x1920x24", "-nolisten", "tcp"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(1)
    profile = work / "profile"
    db = profile / "profile.db"
    game = Game(display, profile, work / "game.log")
    print(f"kill test: seed {args.seed}, {args.rounds} rounds, display {display}, work in {work}")

    failures, losses, quits, starts = [], [], 0, 0
    try:
        done = 0
        while done < args.rounds:
            game.start()
            starts += 1
            problem = game.wait_for_lobby()
            problem = problem or (f"errors at start: {game.errors()}" if game.errors() else None)
            if problem:
                failures.append(f"round {done + 1}: {problem}")
                print(f"round {done + 1}: FAILED: {problem}")
                if game.process.poll() is None:
                    game.kill()
                done += 1
                continue
            sampler = Sampler(db)
            sampler.start()
            seconds = rng.uniform(0.5, 15)
            play(display, window_area(display), seconds, rng, game)
            if game.process.poll() is not None:
                # The back key's question was answered yes: the game quit by itself, which is no kill.
                sampler.running = False
                sampler.join()
                game.output.close()
                quits += 1
                continue
            killed_at = time.monotonic()
            game.kill()
            sampler.running = False
            sampler.join()
            after = read_profile(db)
            done += 1
            lost = loss(sampler.samples, after, killed_at) if after is not None else float("inf")
            losses.append(lost)
            verdict = "passed" if lost <= ALLOWED_LOSS else "FAILED"
            states = len({repr(sorted(state.items())) for _, state in sampler.samples})
            print(f"round {done}: killed after {seconds:.1f} s of play, {len(sampler.samples)} reads of {states} states, lost {lost:.2f} s: {verdict}")
            if lost > ALLOWED_LOSS:
                failures.append(f"round {done}: the profile after the kill lost {lost:.2f} s of play")
        # The last kill's profile must load too.
        game.start()
        starts += 1
        problem = game.wait_for_lobby() or (f"errors at start: {game.errors()}" if game.errors() else None)
        if problem:
            failures.append(f"the start after the last kill: {problem}")
        if game.process.poll() is None:
            game.kill()
    finally:
        xvfb.terminate()
        xvfb.wait()
    kills = len(losses)
    print(f"{kills} kills and {starts} starts, {quits} quits by the back key, {len(failures)} failures; largest loss {max(losses, default=0):.2f} s")
    for f in failures:
        print("  " + f)
    print(f"repeat with: tools/KillTest/killtest.py --seed {args.seed} --rounds {args.rounds}")
    if not args.keep and not failures:
        subprocess.run(["rm", "-rf", str(work)])
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
