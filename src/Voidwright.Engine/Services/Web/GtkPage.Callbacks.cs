/*
 * Turns the toolkit's signals into queued page events and into frames for the game. Damage or a
 * finished load marks the page dirty, which starts a snapshot at once or through a timer;
 * OnPicture then copies the result into a frame, tells of the loads it covers and starts over if
 * the page changed meanwhile. The flags isDirty, isTakingPicture and isPictureDue keep one
 * snapshot or timer going at a time. Callbacks reach their page through Report, which looks it up
 * by number.
 */
using System.Runtime.InteropServices;

namespace Voidwright.Engine;

/// <summary>What the toolkit calls back on the page thread. Each callback is handed the page's number.</summary>
internal sealed unsafe partial class GtkPage
{
    /// <summary>Asks for a picture: at once, or when the least time between two has passed.</summary>
    private void MarkDirty()
    {
        // Set before the early return, so that a change during a snapshot or a wait is remembered:
        // OnPicture and OnPictureDue look at this flag when they run.
        isDirty = true;
        if (isTakingPicture || isPictureDue)
            return;
        // Were the least time 30 ms, a last picture begun at 100 and a clock at 110 would leave 20
        // ms to wait; at 130 or later the picture is taken at once.
        var wait = lastPicture + LeastMillisecondsBetweenPictures - clock.ElapsedMilliseconds;
        if (wait <= 0)
        {
            TakePicture();
            return;
        }
        isPictureDue = true;
        GtkNative.g_timeout_add((uint)wait, &OnPictureDue, number);
    }

    private void TakePicture()
    {
        (isDirty, isTakingPicture, lastPicture) = (false, true, clock.ElapsedMilliseconds);
        // The number of the snapshot under way, which TellFinishes compares with the count noted
        // when a load finished.
        pictureTaking = ++picturesStarted;
        GtkNative.webkit_web_view_get_snapshot(view, GtkNative.VisibleRegion, 0, 0, &OnPicture, number);
    }

    /// <summary>Copies the picture that the renderer made, a premultiplied BGRA one, into a frame for the game.</summary>
    private void Keep(nint surface)
    {
        // Drawing still pending on the surface must reach its memory before the pixels are read
        // directly.
        GtkNative.cairo_surface_flush(surface);
        var (width, height) = (
            GtkNative.cairo_image_surface_get_width(surface),
            GtkNative.cairo_image_surface_get_height(surface)
        );
        var stride = GtkNative.cairo_image_surface_get_stride(surface);
        var source = GtkNative.cairo_image_surface_get_data(surface);
        // Leaves before the spare is taken, so an empty picture costs no frame and the newest one
        // stays as it is.
        if (width <= 0 || height <= 0 || source is null)
            return;
        // The exchange takes the spare out of its field, so nobody else can pick it up while it is
        // being filled. One of another size is dropped for a new frame.
        var frame = Interlocked.Exchange(ref spare, null);
        if (frame is null || frame.Width != width || frame.Height != height)
            frame = new(width, height);
        var target = frame.Pixels;
        for (var y = 0; y < height; y++)
        {
            // Rows in the surface lie a stride apart, which may be more than width * 4, while the
            // frame's rows follow each other without gaps.
            var row = new ReadOnlySpan<byte>(source + y * stride, width * 4);
            var at = y * width * 4;
            for (var x = 0; x < row.Length; x += 4, at += 4)
            {
                var alpha = row[x + 3];
                // Handled apart because Straight divides by alpha.
                if (alpha == 0)
                {
                    (target[at], target[at + 1], target[at + 2], target[at + 3]) = (0, 0, 0, 0);
                    continue;
                }
                (target[at], target[at + 1], target[at + 2], target[at + 3]) = (
                    Straight(row[x + 2], alpha),
                    Straight(row[x + 1], alpha),
                    Straight(row[x], alpha),
                    alpha
                );
            }
        }
        // A picture that the game has not taken yet is older than this one, so it serves as the next spare.
        if (Interlocked.Exchange(ref newest, frame) is { } untaken)
            Interlocked.CompareExchange(ref spare, untaken, null);
    }

    /// <summary>Tells of the loads that finished before the picture just handed over was begun.</summary>
    private void TellFinishes()
    {
        // A load that finishes while picture 4 is under way is noted with 4. Picture 4 may still
        // show the old page, and 4 < 4 holds it back; picture 5 lets it go.
        foreach (var (url, _) in finishes.Where(finish => finish.After < pictureTaking))
            events.Enqueue(new(WebPageEventKind.Finished, url));
        finishes.RemoveAll(finish => finish.After < pictureTaking);
    }

    /// <summary>
    /// Undoes the premultiplying, rounding down: 64 at alpha 128 gives 16320 / 128 = 127. The cap
    /// keeps a colour greater than its alpha within a byte, as 200 at alpha 100 would give 510.
    /// </summary>
    private static byte Straight(byte premultiplied, byte alpha) =>
        alpha == 255 ? premultiplied : (byte)Math.Min(255, premultiplied * 255 / alpha);

    /// <summary>
    /// Runs a reaction only while the page is found and has a view, so a callback that comes too
    /// late does nothing. An exception becomes an Error event of the page.
    /// </summary>
    private static void Report(nint data, Action<GtkPage> reaction)
    {
        // The toolkit cannot take an exception back through its own frames.
        try
        {
            if (Find(data) is { view: not 0 } page)
                reaction(page);
        }
        catch (Exception fault)
        {
            Find(data)?.events.Enqueue(new(WebPageEventKind.Error, fault.Message));
        }
    }

    [UnmanagedCallersOnly]
    private static void OnLoadChanged(nint view, int stage, nint data) =>
        Report(
            data,
            page =>
            {
                page.ReadState();
                switch (stage)
                {
                    case GtkNative.LoadStarted:
                        page.events.Enqueue(new(WebPageEventKind.Started, page.Url));
                        break;
                    case GtkNative.LoadFinished:
                        // Told once a picture taken after it is handed over, so that the page never shows what it
                        // showed before.
                        page.finishes.Add((page.Url, page.picturesStarted));
                        // Must follow the adding: this may begin a picture at once and raise
                        // picturesStarted, and the finish would then wait for one picture more.
                        page.MarkDirty();
                        break;
                }
            }
        );

    [UnmanagedCallersOnly]
    private static int OnLoadFailed(nint view, int stage, nint uri, nint error, nint data)
    {
        // The error belongs to the engine, which shows a page of its own for it.
        var message = error == 0 ? "" : GtkNative.Text(*(nint*)(error + 8));
        var address = GtkNative.Text(uri);
        Report(data, page => page.events.Enqueue(new(WebPageEventKind.Error, $"{address}: {message}")));
        // Zero means not handled, so the engine goes on with its own treatment of the failure.
        return 0;
    }

    [UnmanagedCallersOnly]
    private static void OnProgress(nint view, nint property, nint data) =>
        Report(
            data,
            page =>
                page.events.Enqueue(
                    new(
                        WebPageEventKind.Progress,
                        Progress: GtkNative.webkit_web_view_get_estimated_load_progress(page.view)
                    )
                )
        );

    [UnmanagedCallersOnly]
    private static void OnTitle(nint view, nint property, nint data) => Report(data, page => page.ReadState());

    [UnmanagedCallersOnly]
    private static void OnClose(nint view, nint data) =>
        Report(data, page => page.events.Enqueue(new(WebPageEventKind.CloseAsked)));

    [UnmanagedCallersOnly]
    private static int OnDamage(nint window, nint expose, nint data)
    {
        Report(data, page => page.MarkDirty());
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnPictureDue(nint data)
    {
        Report(
            data,
            page =>
            {
                // Cleared first, or MarkDirty would go on returning early. If a picture is under
                // way, OnPicture sees the dirty flag and asks again.
                page.isPictureDue = false;
                if (page.isDirty && !page.isTakingPicture)
                    page.TakePicture();
            }
        );
        // Once only.
        return 0;
    }

    [UnmanagedCallersOnly]
    private static void OnPicture(nint view, nint result, nint data)
    {
        // Finished outside Report, as is the destroying below, so that the surface and the error
        // are released even when the page is gone.
        var surface = GtkNative.webkit_web_view_get_snapshot_finish(view, result, out var error);
        var problem = GtkNative.TakeError(error);
        Report(
            data,
            page =>
            {
                // Cleared before MarkDirty is called below, which would otherwise return without
                // starting anything.
                page.isTakingPicture = false;
                if (surface != 0)
                    page.Keep(surface);
                else
                    page.events.Enqueue(new(WebPageEventKind.Error, $"No picture of the page: {problem}"));
                // Comes after Keep, so the new frame is in place before the Finished event is
                // queued. A failed snapshot gets here too and does not hold the event back.
                page.TellFinishes();
                if (page.isDirty)
                    page.MarkDirty();
            }
        );
        if (surface != 0)
            GtkNative.cairo_surface_destroy(surface);
    }

    [UnmanagedCallersOnly]
    private static void OnCacheCleared(nint manager, nint result, nint data)
    {
        GtkNative.webkit_website_data_manager_clear_finish(manager, result, out var error);
        var problem = GtkNative.TakeError(error);
        Report(
            data,
            page =>
            {
                if (problem.Length > 0)
                    page.events.Enqueue(new(WebPageEventKind.Error, $"The cache was not cleared: {problem}"));
                // A failed clearing ends the same way as a successful one, so an address held back
                // meanwhile is still loaded.
                page.isClearing = false;
                if (page.loadAfterClearing is { } url)
                {
                    // Emptied before loading, so that a later clearing does not load the same
                    // address again.
                    page.loadAfterClearing = null;
                    GtkNative.webkit_web_view_load_uri(page.view, url);
                }
            }
        );
    }
}
