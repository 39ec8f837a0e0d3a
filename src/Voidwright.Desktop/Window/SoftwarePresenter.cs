/*
 * Keeps one SDL surface whose pixels Skia draws into directly; BeginFrame hands out its canvas,
 * and Present then copies the finished pixels to the window's own surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Voidwright.Desktop;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* frame;
    private SKSurface? surface;
    private SKCanvas? canvas;

    public bool IsSoftware => true;

    public SKCanvas? BeginFrame(int width, int height)
    {
        if (frame is not null && frame->w == width && frame->h == height)
            return canvas;
        Dispose();
        frame = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (frame is null)
            return null;
        // Skia borrows the surface's memory, so nothing is copied here. On little-endian machines
        // both formats store blue, green, red, and the fourth byte is ignored in the blit.
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), frame->pixels, frame->pitch);
        return canvas = surface?.Canvas;
    }

    public void Present(bool waitForDisplay)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || !SDL_BlitSurface(frame, null, target, null) || !SDL_UpdateWindowSurface(window))
            Log.Warning($"A frame could not be shown: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // Skia's surface goes first, since it points into the pixels freed next.
        surface?.Dispose();
        SDL_DestroySurface(frame);
        frame = null;
    }
}
