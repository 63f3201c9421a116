using System.Runtime.InteropServices;
using Islands.Engine;

namespace Islands;

/// <summary>
/// Every mouse-button press on an X11 display, also one released before the next frame: the window library keeps
/// only the buttons' state at each poll, so a quick click (a touchpad tap, a slow frame) falls between two polls.
/// A second connection to the display listens to the buttons' raw events, which every client may receive. Where
/// there is no X11 display (Wayland), nothing is counted and the window's own state is all there is.
/// </summary>
sealed unsafe class X11ButtonPresses : IDisposable
{
    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";
    const int GenericEvent = 35;
    const int XIAllDevices = 0;
    const int XIRawButtonPress = 15;
    // Field offsets on 64-bit Linux: the cookie's extension, evtype and data, and the raw event's detail.
    const int CookieExtension = 32, CookieEvtype = 36, CookieData = 48, RawDetail = 56;

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, byte* e);
    [DllImport(X11)] static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);

    readonly IntPtr display;
    readonly int opcode;
    // One XEvent: a union of 24 longs.
    readonly byte* buffer = (byte*)NativeMemory.AllocZeroed(24 * sizeof(long));

    X11ButtonPresses(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Listens on the display of DISPLAY, or null (logged) where that cannot be done.</summary>
    public static X11ButtonPresses? Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return Unavailable("the display could not be opened");
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return Unavailable("the display has no XInput 2");
            }
            // Raw presses and releases (bits 15 and 16) of every device, on the root window.
            byte* bits = stackalloc byte[3] { 0, 0x80, 0x01 };
            var mask = new XIEventMask { DeviceId = XIAllDevices, MaskLength = 3, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unavailable(e.Message);
        }
    }

    static X11ButtonPresses? Unavailable(string why)
    {
        Log.Info($"Quick clicks between two frames are not seen: {why}");
        return null;
    }

    /// <summary>
    /// Which buttons (the engine's order: left, right, middle) were pressed since the last call; presses are
    /// counted only when <paramref name="counts"/> says the pointer is over the window.
    /// </summary>
    public void TakePresses(Span<bool> pressed, bool counts)
    {
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (*(int*)buffer != GenericEvent || *(int*)(buffer + CookieExtension) != opcode) continue;
            if (XGetEventData(display, buffer) == 0) continue;
            if (*(int*)(buffer + CookieEvtype) == XIRawButtonPress && counts)
            {
                int index = *(int*)(*(byte**)(buffer + CookieData) + RawDetail) switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (index >= 0 && index < pressed.Length) pressed[index] = true;
            }
            XFreeEventData(display, buffer);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(buffer);
    }
}
