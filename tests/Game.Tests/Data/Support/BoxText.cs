/*
 * Answers each layout request with the requested box and font size, measuring no text.
 */
using Menagerie.Engine.Platform;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Tests.Data.Support;

sealed class BoxText : ITextEngine
{
    public TextLayout Layout(in TextRequest request) => new(request, request.Box, request.FontSize, 1, false, null);
}
