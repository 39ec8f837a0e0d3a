using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Voidwright.Desktop;

/// <summary>Draws through OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint Rgba8Format = 0x8058;
    private const int StencilBits = 8;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private bool? isWaitingForDisplay;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* glContext, GRContext context)
    {
        this.window = window;
        this.glContext = glContext;
        this.context = context;
    }

    public bool IsSoftware => false;

    /// <summary>Asks for the buffers that drawing needs. It must come before the window is made.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Returns null when the window cannot be given a working context.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
            return null;

        // Under X the loader answers for any name, and Skia would call an EGL that is not there.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
            return new(window, glContext, context);
        SDL_GL_DestroyContext(glContext);
        return null;
    }

    public SKCanvas? BeginFrame(int width, int height)
    {
        if (target?.Width == width && target.Height == height)
            return canvas;
        DropSurface();
        target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8Format));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return canvas = surface?.Canvas;
    }

    public void Present(bool waitForDisplay)
    {
        if (waitForDisplay != isWaitingForDisplay)
            SDL_GL_SetSwapInterval(waitForDisplay ? 1 : 0);
        isWaitingForDisplay = waitForDisplay;
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();
        // Images that outlive the window must not reach back into a context that is gone.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
