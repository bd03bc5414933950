using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brisvane.Desktop;

/// <summary>Hands the window's mouse, keyboard and focus to the game.</summary>
sealed unsafe class WindowInput
{
    const int LeftButton = 0;

    static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.W] = Key.W,
    };

    // The library only reports a button's state once a frame, which loses a click shorter than a frame, as a
    // touchpad's tap is. Its windowing layer reports every press and release.
    static readonly Queue<(bool Down, Vector2 At)> buttonEvents = new();

    readonly App app;
    Vector2 lastMouse;
    bool focused = true;
    bool showsHand;

    public WindowInput(App app)
    {
        this.app = app;
        glfwSetMouseButtonCallback(glfwGetCurrentContext(), &OnMouseButton);
    }

    /// <param name="pixels">The size of the framebuffer, in whose middle the game's column stands.</param>
    public void Forward(Vector2 pixels)
    {
        while (buttonEvents.TryDequeue(out var button))
        {
            MoveTo(button.At, pixels);
            if (button.Down)
                app.Input.PressPointer();
            else
                app.Input.ReleasePointer();
        }
        MoveTo(Raylib.GetMousePosition(), pixels);
        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
            app.Input.TurnWheel(wheel);
        ForwardKeys();

        if (focused != Raylib.IsWindowFocused())
            app.SetFocus(focused = !focused);
        if (showsHand != app.Input.IsOverControl)
            Raylib.SetMouseCursor((showsHand = !showsHand) ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(nint window, int button, int action, int modifiers)
    {
        if (button == LeftButton)
            buttonEvents.Enqueue((action != 0, Raylib.GetMousePosition()));
    }

    [DllImport(Raylib.NativeLibName)]
    static extern nint glfwGetCurrentContext();

    [DllImport(Raylib.NativeLibName)]
    static extern nint glfwSetMouseButtonCallback(
        nint window,
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> callback
    );

    void MoveTo(Vector2 mouse, Vector2 pixels)
    {
        if (mouse == lastMouse)
            return;
        lastMouse = mouse;
        var fromCentre =
            (mouse / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) - new Vector2(0.5f)) * pixels;
        app.Input.MovePointer(new Vector2(fromCentre.X, -fromCentre.Y) / app.PixelsPerUnit);
    }

    void ForwardKeys()
    {
        bool command = false;
        foreach (
            var modifier in (ReadOnlySpan<KeyboardKey>)
                [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper]
        )
            command |= Raylib.IsKeyDown(modifier);
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            command |= pressed is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            if (command && pressed == KeyboardKey.V)
                app.Input.PressKey(Key.Paste);
            else if (Keys.TryGetValue(pressed, out var key))
                app.Input.PressKey(key);
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            app.Input.PressKey(Key.Backspace);
        while (Raylib.GetCharPressed() is var typed and not 0)
            app.Input.Type(char.ConvertFromUtf32(typed));
    }
}
