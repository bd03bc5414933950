/*
 * Polls raylib at each Forward and turns what it finds into calls on the app. The pointer moves
 * before the button is handled, so that a press lands where the mouse is now. The fields hold what
 * the app was last told, so that it hears of changes rather than states. ForwardButton also leaves
 * a mark in raylib's gesture state for the next call to read.
 */
using Raylib_cs;

namespace Brisvane.Desktop;

/// <summary>Hands the window's mouse, keyboard and focus to the game.</summary>
sealed class WindowInput(App app)
{
    const uint SetGestureEvent = 17;
    const Gesture Untouched = Gesture.PinchOut;

    /// <summary>
    /// Keys that are neither here nor a shortcut in ForwardKeys are dropped; text comes in as typed
    /// characters instead.
    /// </summary>
    static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.W] = Key.W,
    };

    Vector2 lastMouse;
    bool down;
    /// <summary>
    /// Whether the last mark took hold. While it is false, a missing mark proves nothing, so no
    /// click is inferred.
    /// </summary>
    bool marked;
    bool focused = true;
    bool showsHand;

    /// <param name="pixels">The size of the framebuffer, in whose middle the game's column stands.</param>
    public void Forward(Vector2 pixels)
    {
        MoveTo(Raylib.GetMousePosition(), pixels);
        ForwardButton();
        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
            app.Input.TurnWheel(wheel);
        ForwardKeys();

        if (focused != Raylib.IsWindowFocused())
            app.SetFocus(focused = !focused);
        if (showsHand != app.Input.IsOverControl)
            Raylib.SetMouseCursor((showsHand = !showsHand) ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    static bool Changed(MouseButton button) =>
        Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button);

    // The library gives a button's state once a frame, which loses a click shorter than a frame, as a touchpad's tap
    // is. But every press and release overwrites its current gesture, so a mark left there shows that one happened.
    unsafe void ForwardButton()
    {
        // A change in the polled state is one flip. With no change but the mark gone, a whole
        // click fell between two polls, unless the right or middle button changed, since those
        // overwrite the gesture too.
        if (down != Raylib.IsMouseButtonDown(MouseButton.Left))
            Flip();
        else if (
            marked
            && Raylib.GetGestureDetected() != Untouched
            && !Changed(MouseButton.Right)
            && !Changed(MouseButton.Middle)
        )
        {
            // Two flips leave the state as it was: from up, the game gets a press and then a
            // release; while held, a release and then a new press.
            Flip();
            Flip();
        }

        // Set after the test, so that the next call sees only what has happened since.
        var mark = new AutomationEvent { Type = SetGestureEvent };
        mark.Params[0] = (int)Untouched;
        Raylib.PlayAutomationEvent(mark);
        marked = Raylib.GetGestureDetected() == Untouched;
    }

    void Flip()
    {
        down = !down;
        if (down)
            app.Input.PressPointer();
        else
            app.Input.ReleasePointer();
    }

    void MoveTo(Vector2 mouse, Vector2 pixels)
    {
        if (mouse == lastMouse)
            return;
        lastMouse = mouse;
        // In a 400 by 800 window with an 800 by 1600 framebuffer, the mouse at (300, 200) is (200,
        // -400) pixels from the centre. Y is then negated to point up, and at 2 pixels a unit the
        // game gets (100, 200).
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
        // Takes presses in order until the queue is empty. A Control found in it counts for the
        // keys after it, so a quick Control+V already let go still pastes.
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            command |= pressed is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            if (command && pressed == KeyboardKey.V)
                app.Input.PressKey(Key.Paste);
            else if (command && pressed == KeyboardKey.A)
                app.Input.PressKey(Key.SelectAll);
            else if (Keys.TryGetValue(pressed, out var key))
                app.Input.PressKey(key);
        }
        // Repeats of a held key do not enter that queue, so Backspace's are asked for here.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            app.Input.PressKey(Key.Backspace);
        // Each value is a whole code point; one above 0xFFFF becomes a string of two chars.
        while (Raylib.GetCharPressed() is var typed and not 0)
            app.Input.Type(char.ConvertFromUtf32(typed));
    }
}
