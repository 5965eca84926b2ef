using SDL;
using static SDL.SDL3;

namespace Rumblo.Engine.Hosting;

/// <summary>Turns what happens to the window into input for a touch device.</summary>
internal sealed class WindowEvents(Window window)
{
    // A finger takes the lowest free number, so that a lone one is touch 0 like the mouse.
    private readonly List<SDL_FingerID?> _fingers = [];

    private bool _mouseDown;

    /// <summary>Whether a finger or the mouse's button is down on the window.</summary>
    public bool IsTouched => _mouseDown || IsAnyFingerDown();

    /// <param name="waitSeconds">How long to wait for the first event, if none has come yet.</param>
    /// <returns>Whether anyone touched, moved over or pressed a key on the window.</returns>
    public unsafe bool Pump(double waitSeconds = 0)
    {
        var input = false;
        SDL_Event happened;
        if (waitSeconds > 0 && SDL_WaitEventTimeout(&happened, (int)(waitSeconds * 1000)))
            input = Handle(happened);
        while (SDL_PollEvent(&happened))
            input |= Handle(happened);
        return input;
    }

    /// <summary>Ends a <see cref="Pump"/> that is waiting; any thread may ask.</summary>
    public static unsafe void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    private bool Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                App.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                App.SetPaused(false);
                break;
            // The window may have lost what it showed, and an unchanged scene is otherwise not drawn again.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
            or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
            or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                View.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                _mouseDown = true;
                InputFeed.Press(0, window.ToView(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                _mouseDown = false;
                InputFeed.Release(0, window.ToView(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when !IsAnyFingerDown():
                InputFeed.Move(0, window.ToView(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(e.wheel.y - e.wheel.x, window.ToView(e.wheel.mouse_x, e.wheel.mouse_y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_X1:
            case SDL_EventType.SDL_EVENT_KEY_UP when e.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK:
                InputFeed.Back();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key is { key: SDL_Keycode.SDLK_F11 } && !e.key.repeat:
                window.ToggleFullScreen();
                break;
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Handle(e.tfinger);
                break;
            default:
                return false;
        }
        return e.Type
            is not (
                SDL_EventType.SDL_EVENT_QUIT
                or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST
                or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED
                or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            );
    }

    private bool IsAnyFingerDown() => _fingers.Exists(static finger => finger is not null);

    private void Handle(in SDL_TouchFingerEvent touch)
    {
        var position = window.ToView(touch.x * window.Size.X, touch.y * window.Size.Y);
        var number = _fingers.IndexOf(touch.fingerID);
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            if (!_fingers.Contains(null))
                _fingers.Add(null);
            _fingers[number = _fingers.IndexOf(null)] = touch.fingerID;
            InputFeed.Press(number, position);
        }
        else if (number >= 0 && touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
            InputFeed.Move(number, position);
        else if (number >= 0)
        {
            _fingers[number] = null;
            InputFeed.Release(number, position);
        }
    }
}
