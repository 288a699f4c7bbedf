/*
 * Drives the game from the main thread. The constructor opens the window and the sound and
 * registers the signal handlers; Run then repeats Frame and a sleep until the game quits. A frame
 * empties SDL's event queue into the engine's input queue, steps the engine, matches text input to
 * the keyboard focus and draws. The flag isMinimised links the parts: window events set it, and it
 * pauses the engine, skips the drawing and slows the loop.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillary.Desktop.Audio;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillary.Desktop.Window;

/// <summary>Runs the engine in a window: passes it the player's input, steps and draws its frames, and sleeps between them.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    const int MinimisedFrameMilliseconds = 100;

    static readonly Action<SKCanvas, SKRect> drawScene = SceneRenderer.Render;

    readonly Stopwatch watch = Stopwatch.StartNew();
    readonly PosixSignalRegistration[] signals;
    /// <summary>
    /// Null where no sound device could be opened; the game then runs silently.
    /// </summary>
    readonly IAudioDevice? speakers;
    /// <summary>
    /// Both are readings of watch: when the last frame's step began, and when the next frame is
    /// due.
    /// </summary>
    TimeSpan lastFrame, nextFrame;
    bool isMinimised, isTyping;

    public DesktopHost(string title)
    {
        MainThread.Enter();
        FrameTime.SpentByProcessor = true;
        Window = new GameWindow(title, WindowSettings.Load());
        speakers = SdlAudioDevice.Open();
        signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT), PlayOnAfterHangUp()];
        App.MinimiseRequested += () => SDL_MinimizeWindow(Window.Handle);
        App.UrlRequested += url =>
        {
            if (!SDL_OpenURL(url)) Log.Error($"The system could not open a link: {SDL_GetError()}");
        };
    }

    public GameWindow Window { get; }

    /// <summary>Runs frames until the game quits.</summary>
    public void Run()
    {
        // Set here, so that the time spent loading since the constructor does not count as part of
        // the first frame.
        lastFrame = nextFrame = watch.Elapsed;
        while (!App.IsQuitting)
        {
            Frame();
            SleepUntilNextFrame();
        }
    }

    /// <summary>One frame, at once. It counts as the time since the last unless told how long it is.</summary>
    public void Frame(float? seconds = null)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) Handle(next);
        FrameWatch.End("events");
        // Read before the step, so that the time taken by this step and its drawing goes into the
        // next frame's length.
        var now = watch.Elapsed;
        EngineLoop.Step(seconds ?? (float)(now - lastFrame).TotalSeconds);
        lastFrame = now;
        FollowKeyboardFocus();
        // A minimised game still takes its events and steps the engine; only the drawing is left
        // out.
        if (isMinimised) return;
        var drawing = watch.Elapsed;
        Window.Show(drawScene);
        FrameTime.NoteDrawing((float)(watch.Elapsed - drawing).TotalSeconds);
    }

    public void Dispose()
    {
        // The engine shuts down first, while the window and the sound device still exist for
        // whatever runs during it.
        EngineLoop.Shutdown();
        FrameTime.SpentByProcessor = false;
        FrameTime.NoteDrawing(0);
        speakers?.Dispose();
        Window.Dispose();
        foreach (var signal in signals) signal.Dispose();
    }

    /// <summary>
    /// The handler does not run on the main thread, so it posts the quit there instead of calling
    /// it. Cancel keeps the system from ending the process at once, which leaves Run time to return
    /// and Dispose to do its work.
    /// </summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        RunLog.Note($"Quitting, as {signal} asked");
        MainThread.Post(App.Quit);
    });

    /// <summary>
    /// A hang-up is no reason to quit: the game lives in its window, not in a terminal. It also comes when the process
    /// was stopped and the shell that started it has gone, together with the signal that lets it go on.
    /// </summary>
    static PosixSignalRegistration PlayOnAfterHangUp() => PosixSignalRegistration.Create(PosixSignal.SIGHUP, context =>
    {
        context.Cancel = true;
        RunLog.Note("Hung up by the terminal or the shell; playing on in the window");
    });

    /// <summary>
    /// Keys that edit or move, such as Backspace and the arrows, pass on the repeats of a held key;
    /// letters, digits and the others guarded by the repeat test count once per press. Ranges map
    /// by distance: SDLK_3 lies 3 after SDLK_0 and gives Digit0 + 3, so Key must keep its digits
    /// and letters in unbroken order. Null means that the game ignores the key.
    /// </summary>
    static Key? Translate(SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_ESCAPE when !press.repeat => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 when !press.repeat => Key.Digit0 + (int)(press.key - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z when !press.repeat => Key.A + (int)(press.key - SDL_Keycode.SDLK_A),
        SDL_Keycode.SDLK_F1 when !press.repeat => Key.F1,
        SDL_Keycode.SDLK_GRAVE when !press.repeat => Key.Backquote,
        _ => null,
    };

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                RunLog.Note("Closing, as the window was closed");
                App.RequestClose();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.PointerMoved(Window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerPressed(Window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PointerReleased(Window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.WheelTurned(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Translate(e.key) is { } key:
                InputQueue.KeyPressed(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when Translate(e.key) is { } key:
                InputQueue.KeyReleased(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.TextTyped(PtrToStringUTF8(e.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            // A minimised window may come back maximised, so either event ends the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                EngineLoop.ReportLowMemory();
                break;
        }
    }

    void SetMinimised(bool minimised)
    {
        // SDL also reports a restore after a maximise, so a state that is already set must not
        // reach the engine again.
        if (isMinimised == minimised) return;
        isMinimised = minimised;
        EngineLoop.SetPaused(minimised);
    }

    // Text input brings up the system's input method, so it is on only while a field is being edited.
    void FollowKeyboardFocus()
    {
        // The "is not null" binds tighter than "==", so this compares isTyping with whether a
        // field has the focus. SDL is called only when the two differ, not in each frame.
        if (isTyping == Keyboard.Focus is not null) return;
        isTyping = !isTyping;
        if (isTyping) SDL_StartTextInput(Window.Handle);
        else SDL_StopTextInput(Window.Handle);
    }

    void SleepUntilNextFrame()
    {
        // Waits up to 100 ms, but wakes early for an event, such as the one that restores the
        // window. Passing null leaves that event in the queue for the next Frame to handle.
        if (isMinimised) SDL_WaitEventTimeout(null, MinimisedFrameMilliseconds);
        // The due time moves by a fixed step, about 16.7 ms at 60 frames a second, which is also
        // the rate when none is set. A frame that took 10 ms thus sleeps about 6.7 ms, and small
        // errors in the sleep do not add up. A frame that overran, say by 40 ms, starts the count
        // again from now, so that no burst of short frames follows to catch up.
        nextFrame += TimeSpan.FromSeconds(1.0 / (App.TargetFrameRate > 0 ? App.TargetFrameRate : 60));
        var spare = nextFrame - watch.Elapsed;
        if (spare > TimeSpan.Zero) SDL_DelayNS((ulong)spare.TotalNanoseconds);
        else nextFrame = watch.Elapsed;
    }
}
