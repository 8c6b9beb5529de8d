using System.Runtime.InteropServices;
using Barricade.Desktop.Hosting;

namespace Barricade.Desktop.Input.Virtual;

/// <summary>
/// SDL2's virtual joysticks, reached through the library the framework loaded: a joystick that
/// lives in this process, whose axes and buttons the caller sets, and whose rumble requests
/// arrive through a callback. Attached as a game controller with the standard layout, SDL maps it
/// by itself and the framework picks it up as a gamepad like any other.
/// </summary>
internal sealed class SdlVirtualJoystick
{
    /// <summary><c>SDL_JOYSTICK_TYPE_GAMECONTROLLER</c>.</summary>
    private const ushort GameControllerType = 1;
    /// <summary>The version of the description's layout, <c>SDL_VIRTUAL_JOYSTICK_DESC_VERSION</c>.</summary>
    private const ushort DescriptionVersion = 1;

    /// <summary>Left X, left Y, right X, right Y, left trigger, right trigger.</summary>
    public const int AxisCount = 6;

    /// <summary>A, B, X, Y, Back, Guide, Start, the two stick clicks, the two shoulders, D-pad up, down, left, right.</summary>
    public const int ButtonCount = 15;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int RumbleCallback(IntPtr userdata, ushort low, ushort high);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int AttachVirtualEx(ref Description description);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DetachVirtual(int deviceIndex);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr JoystickOpen(int deviceIndex);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void JoystickClose(IntPtr joystick);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int InstanceId(IntPtr joystick);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DeviceInstanceId(int deviceIndex);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int NumJoysticks();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetVirtualAxis(IntPtr joystick, int axis, short value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetVirtualButton(IntPtr joystick, int button, byte value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void JoystickUpdate();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetError();

    /// <summary><c>SDL_VirtualJoystickDesc</c>, in SDL2's order; the callbacks this pad does not answer stay zero.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Description
    {
        public ushort Version, Type, AxisCount, ButtonCount, HatCount, VendorId, ProductId, Padding;
        public uint ButtonMask, AxisMask;
        public IntPtr Name, UserData, Update, SetPlayerIndex, Rumble, RumbleTriggers, SetLed, SendEffect;
    }

    private readonly DetachVirtual _detach;
    private readonly JoystickClose _close;
    private readonly InstanceId _instanceId;
    private readonly DeviceInstanceId _deviceInstanceId;
    private readonly NumJoysticks _count;
    private readonly SetVirtualAxis _setAxis;
    private readonly SetVirtualButton _setButton;
    private readonly JoystickUpdate _update;
    // Kept alive as long as the joystick: SDL calls through it.
    private readonly RumbleCallback _rumble;
    private readonly IntPtr _name;
    private IntPtr _joystick;

    private SdlVirtualJoystick(IntPtr library, RumbleCallback rumble, string name)
    {
        _detach = SdlLibrary.Function<DetachVirtual>(library, "SDL_JoystickDetachVirtual");
        _close = SdlLibrary.Function<JoystickClose>(library, "SDL_JoystickClose");
        _instanceId = SdlLibrary.Function<InstanceId>(library, "SDL_JoystickInstanceID");
        _deviceInstanceId = SdlLibrary.Function<DeviceInstanceId>(library, "SDL_JoystickGetDeviceInstanceID");
        _count = SdlLibrary.Function<NumJoysticks>(library, "SDL_NumJoysticks");
        _setAxis = SdlLibrary.Function<SetVirtualAxis>(library, "SDL_JoystickSetVirtualAxis");
        _setButton = SdlLibrary.Function<SetVirtualButton>(library, "SDL_JoystickSetVirtualButton");
        _update = SdlLibrary.Function<JoystickUpdate>(library, "SDL_JoystickUpdate");
        _rumble = rumble;
        _name = Marshal.StringToHGlobalAnsi(name);
    }

    /// <summary>Whether the joystick is still attached.</summary>
    public bool Attached => _joystick != IntPtr.Zero;

    /// <summary>
    /// Attaches a virtual game controller; call once SDL's joystick subsystem is up (the window
    /// is open). Throws <see cref="InvalidOperationException"/> with SDL's reason when it cannot.
    /// </summary>
    public static SdlVirtualJoystick Attach(string name, RumbleCallback rumble)
    {
        var library = SdlLibrary.Find() ?? throw new InvalidOperationException("the window library (SDL2) was not found beside the game");
        string Error() => Marshal.PtrToStringUTF8(SdlLibrary.Function<GetError>(library, "SDL_GetError")()) ?? "";
        if (!NativeLibrary.TryGetExport(library, "SDL_JoystickAttachVirtualEx", out _))
            throw new InvalidOperationException("the window library (SDL2) has no virtual joysticks; version 2.24 or later has them");
        var pad = new SdlVirtualJoystick(library, rumble, name);
        var description = new Description
        {
            Version = DescriptionVersion,
            Type = GameControllerType,
            AxisCount = AxisCount,
            ButtonCount = ButtonCount,
            ButtonMask = (1u << ButtonCount) - 1,
            AxisMask = (1u << AxisCount) - 1,
            Name = pad._name,
            Rumble = Marshal.GetFunctionPointerForDelegate(pad._rumble),
        };
        var index = SdlLibrary.Function<AttachVirtualEx>(library, "SDL_JoystickAttachVirtualEx")(ref description);
        if (index < 0) throw new InvalidOperationException("SDL refused the virtual joystick: " + Error());
        pad._joystick = SdlLibrary.Function<JoystickOpen>(library, "SDL_JoystickOpen")(index);
        if (pad._joystick == IntPtr.Zero) throw new InvalidOperationException("SDL could not open the virtual joystick: " + Error());
        return pad;
    }

    /// <summary>Sets an axis (SDL's range, −32768 to 32767; sticks read y down).</summary>
    public void SetAxis(int axis, short value)
    {
        if (Attached) _setAxis(_joystick, axis, value);
    }

    /// <summary>Sets a button down or up.</summary>
    public void SetButton(int button, bool down)
    {
        if (Attached) _setButton(_joystick, button, down ? (byte)1 : (byte)0);
    }

    /// <summary>Takes the values set into SDL's joystick state now, so this frame's reading sees them.</summary>
    public void Commit()
    {
        if (Attached) _update();
    }

    /// <summary>Unplugs the joystick: SDL tells the framework it was removed.</summary>
    public void Detach()
    {
        if (!Attached) return;
        var id = _instanceId(_joystick);
        _close(_joystick);
        _joystick = IntPtr.Zero;
        for (var i = 0; i < _count(); i++)
        {
            if (_deviceInstanceId(i) != id) continue;
            _detach(i);
            return;
        }
    }
}
