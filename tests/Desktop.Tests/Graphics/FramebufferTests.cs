/*
 * Follows one four-sample render target through its life on a real GL context: made by Ensure,
 * kept while used, freed after enough idle frames, then made again and drawn to. Each frame is
 * Ensure, if the target is needed, followed by ReleaseIfIdle.
 */
using Menagerie.Desktop.Graphics;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Tests.Graphics;

[Collection(GlCollection.Name)]
public sealed class FramebufferTests(GlFixture fixture)
{
    [Fact]
    public void A_target_frees_itself_only_after_its_idle_frames_and_is_made_again_when_next_needed() => fixture.Run(() =>
    {
        var gl = fixture.Gl;
        using var target = new Desktop.Graphics.Framebuffer(gl, 4);

        Assert.True(target.Ensure(64, 32));
        for (int frame = 0; frame < 10; frame++)
        {
            // Ensure starts the idle count afresh, so ten frames with a limit of 3 never free the
            // target.
            Assert.True(target.Ensure(64, 32));
            target.ReleaseIfIdle(3);
        }
        uint used = target.Handle;
        for (int frame = 0; frame < 2; frame++) target.ReleaseIfIdle(3);
        Assert.Equal((used, 64, 32), (target.Handle, target.Width, target.Height));
        target.ReleaseIfIdle(3);
        Assert.Equal((0u, 0, 0), (target.Handle, target.Width, target.Height));
        // Releasing a target that is already freed must be harmless.
        target.ReleaseIfIdle(3);

        // Made again, it draws: a clear resolved into the default framebuffer reads back.
        Assert.True(target.Ensure(64, 32));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Handle);
        // A scissor left on by other code would clip both the clear and the blit.
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 1, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target.Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // Multisampled pixels cannot be read directly, so they are resolved first, between
        // rectangles of equal size.
        gl.BlitFramebuffer(0, 0, 64, 32, 0, 0, 64, 32, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        var pixel = new byte[4];
        unsafe
        {
            fixed (byte* p = pixel) gl.ReadPixels(10, 10, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        Assert.Equal([0, 255, 0], pixel[..3]);
        return 0;
    });
}
