using System.Runtime.InteropServices;

namespace Ringside.Desktop.Input;

/// <summary>
/// The X server's own queue of left-button presses and releases, read on a connection of our own. The window
/// library folds a press and release that arrive within one of its polls into no change of the button state, and
/// a quick click (xdotool's holds the button for microseconds; some touchpads' taps are near that) leaves no
/// trace; the server's raw button events keep each one, in order. Raw events are the pointer's, not the
/// window's: the caller says whether a press is ours, from where the pointer is on the screen (a press on the
/// window's title bar or on another window is not).
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int Success = 0;

    private readonly byte[] _buttonMap = new byte[256];
    private readonly int _mappedButtons;
    private readonly int _opcode;
    private readonly XEvent* _event;
    private nint _display;
    private bool _held;

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = (XEvent*)NativeMemory.AllocZeroed((nuint)sizeof(XEvent));
        fixed (byte* map = _buttonMap)
        {
            _mappedButtons = GetPointerMapping(display, map, _buttonMap.Length);
        }
    }

    /// <summary>
    /// Opens the queue on the display named by DISPLAY, or returns null where there is none to open: not X11, no
    /// X input extension of version 2, or no X library.
    /// </summary>
    public static X11RawButtons? Open() => Open(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Opens the queue on the named display (":1"), or returns null as <see cref="Open()"/> does.</summary>
    public static X11RawButtons? Open(string? displayName)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || string.IsNullOrEmpty(displayName))
        {
            return null;
        }

        try
        {
            return OpenDisplay(displayName);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The next left-button event in the queue: +1 a press, −1 a release, 0 when none is left. A press counts only
    /// when <paramref name="pressIsOurs"/> says so of the pointer's place on the screen (x, y from the screen's
    /// top-left); its release then always follows, wherever the pointer is, as the window's own button state
    /// would. A press never waits for a release, so one the server lost cannot hold the next clicks back.
    /// </summary>
    public int Next(Func<int, int, bool> pressIsOurs)
    {
        while (_display != 0 && Pending(_display) > 0)
        {
            int change = Read(pressIsOurs);
            if (change != 0)
            {
                return change;
            }
        }

        return 0;
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = CloseDisplay(_display);
            _display = 0;
            NativeMemory.Free(_event);
        }
    }

    private static X11RawButtons? OpenDisplay(string displayName)
    {
        nint display = XOpenDisplay(displayName);
        if (display == 0)
        {
            return null;
        }

        if (!TryRawButtonEvents(display, out int opcode))
        {
            _ = CloseDisplay(display);
            return null;
        }

        return new X11RawButtons(display, opcode);
    }

    // Each request is one the server answers without an X error: Xlib's default error handler would end the game.
    private static bool TryRawButtonEvents(nint display, out int opcode)
    {
        if (!QueryExtension(display, "XInputExtension"u8, out opcode, out _, out _))
        {
            return false;
        }

        // Before 2.1 the server holds raw events back while a window has the pointer grabbed, which it does from
        // every press to its release: the releases would never come.
        int major = 2;
        int minor = 2;
        if (QueryVersion(display, ref major, ref minor) != Success || major < 2 || (major == 2 && minor < 1))
        {
            return false;
        }

        byte* bits = stackalloc byte[3];
        new Span<byte>(bits, 3).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = bits };
        _ = SelectEvents(display, DefaultRootWindow(display), &mask, 1);
        _ = Flush(display);
        return true;
    }

    private int Read(Func<int, int, bool> pressIsOurs)
    {
        _ = NextEvent(_display, _event);
        if (_event->Type != GenericEvent || _event->Extension != _opcode || !GetEventData(_display, _event))
        {
            return 0;
        }

        int kind = _event->EventType;
        int button = LogicalButton(((XIRawEvent*)_event->Data)->Detail);
        FreeEventData(_display, _event);
        if (button != LeftButton)
        {
            return 0;
        }

        if (kind == RawButtonPress && PointerIsOurs(pressIsOurs))
        {
            _held = true;
            return 1;
        }

        if (kind == RawButtonRelease && _held)
        {
            _held = false;
            return -1;
        }

        return 0;
    }

    // Raw events carry no place: the pointer is asked where it is now, microseconds after the press.
    private bool PointerIsOurs(Func<int, int, bool> pressIsOurs)
    {
        nuint root = DefaultRootWindow(_display);
        return QueryPointer(_display, root, out _, out _, out int x, out int y, out _, out _, out _) && pressIsOurs(x, y);
    }

    // Raw events carry the device's own button; the pointer mapping (a left-handed mouse) turns it into the one meant.
    private int LogicalButton(int physical) =>
        physical >= 1 && physical <= _mappedButtons ? _buttonMap[physical - 1] : physical;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // An XEvent is a union 24 longs wide; a generic event reads as its cookie (type, serial, send_event, display,
    // extension, evtype, cookie, data on a 64-bit system).
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    private struct XEvent
    {
        [FieldOffset(0)]
        public int Type;
        [FieldOffset(32)]
        public int Extension;
        [FieldOffset(36)]
        public int EventType;
        [FieldOffset(48)]
        public void* Data;
    }

    // A raw event's data: the same header, the time, the device and its source, then the button (detail).
    [StructLayout(LayoutKind.Explicit)]
    private struct XIRawEvent
    {
        [FieldOffset(56)]
        public int Detail;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool QueryExtension(nint display, ReadOnlySpan<byte> name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", EntryPoint = "XPending")]
    private static partial int Pending(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XNextEvent")]
    private static partial int NextEvent(nint display, XEvent* xevent);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetEventData")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetEventData(nint display, XEvent* cookie);

    [LibraryImport("libX11.so.6", EntryPoint = "XFreeEventData")]
    private static partial void FreeEventData(nint display, XEvent* cookie);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryPointer")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool QueryPointer(nint display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetPointerMapping")]
    private static partial int GetPointerMapping(nint display, byte* map, int count);

    [LibraryImport("libXi.so.6", EntryPoint = "XIQueryVersion")]
    private static partial int QueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6", EntryPoint = "XISelectEvents")]
    private static partial int SelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
