using static SDL.SDL_EventType;

namespace Pebbo.Desktop;

/// <summary>Turns SDL's keys, mouse and fingers into the engine's input events.</summary>
public sealed class InputTranslator
{
    /// <summary>The fingers that are down. Each is the touch whose id is its place here plus one, since 0 is the mouse.</summary>
    readonly List<SDL_FingerID?> fingers = [];

    bool mouseIsDown;

    /// <summary>F11 or Alt+Enter, pressed: the window's key to fill the screen or give it back, which the game never hears.</summary>
    public static bool SwitchesFullScreen(in SDL_Event happened) =>
        happened.Type == SDL_EVENT_KEY_DOWN
        && (happened.key.key == SDL_Keycode.SDLK_F11
            || happened.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (happened.key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    /// <summary>Null for an event that is no input to the game.</summary>
    /// <param name="points">The window's size in the units of mouse positions.</param>
    public InputEvent? Translate(in SDL_Event happened, Letterbox letterbox, Vector2 points)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_KEY_DOWN when SwitchesFullScreen(happened):
                return null;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happened.key.repeat && KeyOf(happened.key.key) is { } key:
                return new InputEvent(happened.Type == SDL_EVENT_KEY_DOWN ? InputKind.KeyDown : InputKind.KeyUp, key);
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happened.button.button == SDL_BUTTON_LEFT:
                mouseIsDown = happened.Type == SDL_EVENT_MOUSE_BUTTON_DOWN;
                return Mouse(mouseIsDown ? InputKind.TouchDown : InputKind.TouchUp, happened.button.x, happened.button.y);
            case SDL_EVENT_MOUSE_MOTION:
                return Mouse(mouseIsDown ? InputKind.TouchMove : InputKind.Hover, happened.motion.x, happened.motion.y);
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !mouseIsDown:
                return Mouse(InputKind.Hover, -points.X, -points.Y);
            case SDL_EVENT_MOUSE_WHEEL:
                return Mouse(InputKind.Wheel, happened.wheel.mouse_x, happened.wheel.mouse_y) with { Notches = happened.wheel.y };
            case SDL_EVENT_FINGER_DOWN:
                return Finger(InputKind.TouchDown, happened.tfinger, letterbox);
            case SDL_EVENT_FINGER_MOTION:
                return Finger(InputKind.TouchMove, happened.tfinger, letterbox);
            case SDL_EVENT_FINGER_UP:
                return Finger(InputKind.TouchUp, happened.tfinger, letterbox);
            case SDL_EVENT_FINGER_CANCELED:
                return Finger(InputKind.TouchCancel, happened.tfinger, letterbox);
            default:
                return null;
        }

        InputEvent Mouse(InputKind kind, float x, float y) => new(kind, Position: letterbox.ToScreen(new Vector2(x, y) / points));
    }

    /// <summary>Forgets what is held, whose release another window may get.</summary>
    public void ReleaseAll()
    {
        fingers.Clear();
        mouseIsDown = false;
    }

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_W => Key.W,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_1 => Key.Digit1,
        SDL_Keycode.SDLK_2 => Key.Digit2,
        _ => null,
    };

    InputEvent? Finger(InputKind kind, in SDL_TouchFingerEvent finger, Letterbox letterbox)
    {
        if (kind == InputKind.TouchDown && !fingers.Contains(null))
            fingers.Add(null);

        var place = fingers.IndexOf(kind == InputKind.TouchDown ? null : finger.fingerID);
        if (place < 0)
            return null;

        fingers[place] = kind is InputKind.TouchDown or InputKind.TouchMove ? finger.fingerID : null;
        return new InputEvent(kind, TouchId: place + 1, Position: letterbox.ToScreen(new Vector2(finger.x, finger.y)));
    }
}
