/*
 * Starts a private Xvfb server for each test, opens the button queue on it, and sends fake clicks
 * through a second connection to the same display. The queue asks a callback, with the pointer's
 * place, whether each left press counts, and hands out +1 and -1 for the presses and releases it
 * keeps. The test skips when the server, the input extension or XTEST is not there. Dispose stops
 * the server process.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Ringside.Desktop.Input;

namespace Ringside.Desktop.Tests.Input;

/// <summary>
/// The X server's button queue, read while clicks of a few microseconds are made through XTEST. The clicks go to
/// an X server of the test's own, so they land in no other test's window.
/// </summary>
public sealed partial class X11RawButtonsTests : IDisposable
{
    private readonly Process? _server;
    private readonly string? _display;

    public X11RawButtonsTests()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb"))
        {
            return;
        }

        // With -displayfd 1 the server picks a free display number itself and writes it to
        // standard output, so runs side by side do not fight over one number.
        var start = new ProcessStartInfo("/usr/bin/Xvfb", "-displayfd 1 -screen 0 320x240x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start);
        // Standard error is redirected, so it has to be drained; a full pipe would block the
        // server.
        _server!.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        // Waits for the line with the number, which the server writes once it can take
        // connections. If it exits first, ReadLine gives null, _display stays null and the test is
        // skipped.
        string? number = _server.StandardOutput.ReadLine();
        _display = string.IsNullOrWhiteSpace(number) ? null : ":" + number.Trim();
    }

    public void Dispose()
    {
        // The pattern also covers a null _server, when the constructor returned early.
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server?.Dispose();
    }

    [SkippableFact]
    public void Every_quick_left_click_over_the_window_is_kept_in_order_and_the_rest_are_not()
    {
        Skip.If(_display is null, "No X server to start here.");
        // Opened before the first click, so that the clicks happen while the queue is listening.
        using var queue = X11RawButtons.Open(_display);
        Skip.If(queue is null, "The X server has no input extension 2.1.");
        nint hand = OpenDisplay(_display!);
        Skip.If(hand == 0 || !QueryExtension(hand, "XTEST", out _, out _, out _), "The X server has no XTEST.");
        try
        {
            // Asked once for each left press, in order: the third is made with the cursor off the window.
            var answers = new Queue<bool>([true, true, false, true]);
            var seen = new List<int>();
            var places = new List<(int X, int Y)>();
            // Screen -1 means the screen the pointer is on. The move comes first so that the
            // presses happen at (100, 50).
            _ = FakeMotionEvent(hand, -1, 100, 50, 0);
            Click(hand, 1);
            Click(hand, 3);
            Click(hand, 1);
            Click(hand, 1);
            Click(hand, 1);
            // Four left clicks and one right click are sent. The right one is never asked about,
            // and the third left one is refused together with its release, so three clicks give
            // six changes.
            Read(queue!, (x, y) =>
            {
                places.Add((x, y));
                return answers.Dequeue();
            }, seen, 6);

            Assert.Equal([1, -1, 1, -1, 1, -1], seen);
            Assert.Equal((100, 50), places[0]); // asked with where the pointer is on the screen
            Assert.Equal(4, places.Count);
        }
        finally
        {
            _ = CloseDisplay(hand);
        }
    }

    // A press and its release back to back, as xdotool's click makes them.
    private static void Click(nint hand, uint button)
    {
        _ = FakeButtonEvent(hand, button, true, 0);
        _ = FakeButtonEvent(hand, button, false, 0);
        // Flushes the requests and waits until the server has handled them, which keeps the clicks
        // in order.
        _ = Sync(hand, false);
    }

    /// <summary>Reads until <paramref name="count"/> changes are in.</summary>
    private static void Read(X11RawButtons queue, Func<int, int, bool> ours, List<int> seen, int count)
    {
        // Gives up after ten seconds without failing; the caller's assertion on the list then
        // shows what is missing.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            // Next returns 0 when nothing is waiting, so this empties the queue before the count
            // is checked.
            for (int change = queue.Next(ours); change != 0; change = queue.Next(ours))
            {
                seen.Add(change);
            }

            if (seen.Count >= count)
            {
                return;
            }

            Thread.Sleep(5);
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeMotionEvent")]
    private static partial int FakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeButtonEvent")]
    private static partial int FakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, nuint delay);
}
