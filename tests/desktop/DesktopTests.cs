/*
 * Checks the desktop layer between SDL and the game: the translation of window events into input,
 * the pacing of frames and the words for a display that refuses OpenGL. Events are built by hand
 * and go through one translator per test, with a window of fixed size. Time is simulated too, so
 * no test here depends on a real window or a real clock.
 */
using Pebbo.Desktop;
using SDL;
using static SDL.SDL_EventType;

namespace Pebbo.Tests;

public sealed class DesktopTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so fingers held down in one test do
    /// not reach another. Within a test, all events must go through this same translator, which
    /// remembers the fingers.
    /// </summary>
    readonly InputTranslator translator = new();

    [Fact]
    public void A_click_within_one_frame_arrives_whole_at_its_place_in_the_picture()
    {
        using var host = new HeadlessHost();
        // Both events are posted before the single step, so press and release fall into the same
        // frame and neither may swallow the other.
        foreach (var type in new[] { SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_EVENT_MOUSE_BUTTON_UP })
            host.Post(Translate(new SDL_Event { button = new() { type = type, button = 1, x = 200, y = 200 } })!.Value);

        host.Step();

        var place = new Vector2(400, 850);
        Assert.Equal(
            [new(InputKind.TouchDown, Position: place), new(InputKind.TouchUp, Position: place)], Input.Events.ToArray());
    }

    [Fact]
    public void Each_finger_keeps_a_touch_of_its_own_and_a_stray_one_gets_none()
    {
        (SDL_EventType Type, ulong Finger)[] events =
        [
            (SDL_EVENT_FINGER_DOWN, 70), (SDL_EVENT_FINGER_DOWN, 90), (SDL_EVENT_FINGER_UP, 70),
            (SDL_EVENT_FINGER_MOTION, 90), (SDL_EVENT_FINGER_UP, 70), (SDL_EVENT_FINGER_DOWN, 80),
        ];

        // The query is lazy and the translator keeps state, so it must be enumerated just once, as
        // ToArray does below.
        var touches = events.Select(
            e => Translate(new() { tfinger = new() { type = e.Type, fingerID = (SDL_FingerID)e.Finger } }));

        // Finger 70 takes touch 1 and 90 takes 2. Lifting 70 frees 1, so its second lift has no
        // touch and gives null, and finger 80 then takes the free 1.
        Assert.Equal([1, 2, 1, 2, null, 1], touches.Select(touch => touch?.TouchId).ToArray());
    }

    [Fact]
    public void Frames_keep_their_rate_despite_late_wakings_and_do_not_hurry_after_a_stall()
    {
        var now = 0.0;
        // The clock is a plain variable, and each sleep ends 0.7 ms late, as a real one might.
        var pacer = new FramePacer(() => now, seconds => now += seconds + 0.0007);
        double Frame(double work)
        {
            now += work;
            return pacer.Wait(60, refreshRate: 0);
        }

        Assert.All(Enumerable.Range(0, 60), _ => Assert.Equal(1.0 / 60, Frame(work: 0.004)));
        // Late wakings must not add up: 60 of them at 0.7 ms would put the clock 0.042 s behind,
        // far beyond the tolerance.
        Assert.Equal(1, now, tolerance: 0.001);
        // A stall is reported at its full length, and the frame after it has the usual length
        // again instead of a shorter one to catch up.
        Assert.Equal(0.2, Frame(work: 0.2), tolerance: 0.001);
        Assert.Equal(1.0 / 60, Frame(work: 0.004));
    }

    /// <summary>In a square window on a display with two pixels to a point.</summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, true, null)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, true, null)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_RALT, true, null)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, false, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LSHIFT, false, Key.Enter)]
    public void F11_and_alt_enter_switch_full_screen_and_the_game_never_hears_them(
        SDL_Keycode code, SDL_Keymod mod, bool switches, Key? heard)
    {
        var press = new SDL_Event { key = new() { type = SDL_EVENT_KEY_DOWN, key = code, mod = mod, down = true } };

        Assert.Equal(switches, InputTranslator.SwitchesFullScreen(press));
        Assert.Equal(heard, Translate(press)?.Key);
    }

    /// <summary>Only a display reached through the network is told of as another computer's.</summary>
    [Theory]
    [InlineData(":0", false)]
    [InlineData(":1.0", false)]
    [InlineData("unix:0", false)]
    [InlineData("unix/:0", false)]
    [InlineData("/tmp/.X11-unix/X0", false)]
    [InlineData("/private/tmp/com.example.launchd.x/org.example:0", false)]
    [InlineData("localhost:10.0", true)]
    [InlineData("play.example.org:0", true)]
    [InlineData("tcp/:0", true)]
    [InlineData("inet6/host:0.1", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_display_that_refuses_OpenGL_is_told_of_as_another_computers_only_when_reached_through_the_network(
        string? display, bool elsewhere)
    {
        // What counts is the part before the display number: nothing, unix or a path to a socket
        // means this computer, while a host name, localhost included, or a network protocol means
        // the network. A missing display counts as this computer.
        Assert.Equal(elsewhere, OpenGlFault.IsElsewhere(display));
        var words = OpenGlFault.Refused("BadValue to request 150.3", display).Message;
        Assert.Contains(elsewhere ? "computer whose screen it is" : "graphics driver", words);
        Assert.Contains("BadValue to request 150.3", words);
    }

    /// <summary>
    /// The window measures 800 points and 1600 pixels a side, so a click at point 200 lies at pixel
    /// 400 before it is mapped into the picture.
    /// </summary>
    InputEvent? Translate(SDL_Event happened) => translator.Translate(happened, new Letterbox(1600, 1600), new Vector2(800));
}
