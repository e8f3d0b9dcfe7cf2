using System.Runtime.InteropServices;
using static Lots.Toolkit.Raylib.Xlib;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// The ordered stream on X11: a connection of its own that hears the input extension's raw presses and
/// releases on the root window. Raw events come for every window, so the reader says what they were and
/// the input decides whether they were the window's.
/// </summary>
internal sealed partial class X11OrderedInput : IOrderedInput
{
    private const int GenericEvent = 35, MappingNotify = 34, MappingPointer = 2;
    private const int RawKeyPress = 13, RawKeyRelease = 14, RawButtonPress = 15, RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;

    // Shift_L, Shift_R, Control_L, Control_R, Alt_L, Alt_R, and ISO_Level3_Shift: the right Alt key of layouts
    // with a third level, which the window library still names right Alt.
    private static readonly (nint Sym, KeyModifiers Modifier)[] ModifierSyms =
    [
        (0xffe1, KeyModifiers.Shift), (0xffe2, KeyModifiers.Shift),
        (0xffe3, KeyModifiers.Control), (0xffe4, KeyModifiers.Control),
        (0xffe9, KeyModifiers.Alt), (0xffea, KeyModifiers.Alt), (0xfe03, KeyModifiers.Alt),
    ];

    private nint _display;
    private readonly int _opcode;
    private readonly KeyModifiers[] _modifierOf = new KeyModifiers[256];
    // Raw events carry the device's own button numbers; the pointer mapping says which one is primary.
    private readonly byte[] _buttonMap = new byte[256];

    private X11OrderedInput(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        foreach (var (sym, modifier) in ModifierSyms)
            if (XKeysymToKeycode(display, sym) is var code and not 0) _modifierOf[code] |= modifier;
        ReadButtonMap();
    }

    /// <summary>The reader on the display DISPLAY names, or null where there is none or it lacks raw input events.</summary>
    public static X11OrderedInput? TryOpen()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || string.IsNullOrEmpty(name)) return null;
        nint display;
        try { display = XOpenDisplay(name); }
        catch (DllNotFoundException) { return null; }
        if (display == 0) return null;
        try
        {
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) != 0 && SelectRawEvents(display))
                return new X11OrderedInput(display, opcode);
        }
        catch (DllNotFoundException) { } // no input extension library
        _ = XCloseDisplay(display);
        return null;
    }

    // The raw events of the master devices: one of each, whichever window has the pointer or the keyboard.
    private static unsafe bool SelectRawEvents(nint display)
    {
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        byte* mask = stackalloc byte[4];
        new Span<byte>(mask, 4).Clear();
        foreach (int type in (ReadOnlySpan<int>)[RawKeyPress, RawKeyRelease, RawButtonPress, RawButtonRelease])
            mask[type >> 3] |= (byte)(1 << (type & 7));
        var masks = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
        if (XISelectEvents(display, XDefaultRootWindow(display), ref masks, 1) != 0) return false;
        _ = XFlush(display);
        return true;
    }

    public unsafe void Read(List<OrderedEvent> into)
    {
        if (_display == 0) return;
        XEvent e;
        var cookie = (XGenericEventCookie*)&e;
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, &e);
            if (cookie->Event.Type == MappingNotify && ((XMappingEvent*)&e)->Request == MappingPointer) ReadButtonMap();
            if (cookie->Event.Type != GenericEvent || cookie->Event.Extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
            int type = cookie->Event.EvType, detail = ((XIRawEvent*)cookie->Data)->Detail;
            XFreeEventData(_display, cookie);
            if (detail is <= 0 or >= 256) continue;
            if (type is RawButtonPress or RawButtonRelease && _buttonMap[detail] == PrimaryButton)
                into.Add(new OrderedEvent(type == RawButtonPress ? OrderedKind.PointerDown : OrderedKind.PointerUp));
            else if (type is RawKeyPress or RawKeyRelease)
                into.Add(new OrderedEvent(type == RawKeyPress ? OrderedKind.KeyDown : OrderedKind.KeyUp, detail, _modifierOf[detail]));
        }
    }

    private unsafe void ReadButtonMap()
    {
        Array.Clear(_buttonMap);
        fixed (byte* map = _buttonMap)
        {
            int count = XGetPointerMapping(_display, map + 1, _buttonMap.Length - 1);
            // Without a mapping every button is itself.
            if (count <= 0)
                for (int i = 1; i < _buttonMap.Length; i++) _buttonMap[i] = (byte)i;
        }
    }

    public void Dispose()
    {
        if (_display != 0) _ = XCloseDisplay(_display);
        _display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // The XEvent union is 24 longs.
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct XEvent
    {
        public fixed long Pad[24];
    }

    // What every extension's event begins with.
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEvent Event;
        public uint Cookie;
        public nint Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XMappingEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nint Window;
        public int Request;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public XGenericEvent Event;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XNextEvent(nint display, XEvent* e);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nint keysym);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XGetPointerMapping(nint display, byte* map, int count);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nint window, ref XIEventMask masks, int count);
}
