/*
 * Every handler is attached before the scene is registered and started, so the log covers input
 * from the first frame on. The handlers and local functions share the button, the field, the sound
 * and two counters through their closures. Home starts a sound and measures how many pictures are
 * drawn while it plays. The click count reaches the preferences only on quitting.
 */
using Ondrel.Desktop;
using Ondrel.Engine;
using SkiaSharp;

// A screen that logs whatever the desktop host hands to it. The top left quarter is a button, the top right a text field.
return DesktopHost.Run("Ondrel", app =>
{
    var (clicks, pictures) = (0, 0);
    var button = new Widget { Background = Surface.Flat(SKColors.Red) };
    var field = new InputField();
    var tone = AudioClip.Load(new AssetFolder(AppContext.BaseDirectory), "tone.ogg");
    var sound = app.Scenes.Persistent.Attach(new AudioSource { Clip = tone });

    button.Pointer.Tapped += _ =>
    {
        button.Background = Surface.Flat(SKColors.Blue);
        Log.Info($"click {++clicks}.");
    };
    button.Pointer.Wheeled += wheel => Log.Info($"wheel {wheel.Notches} at {wheel.Position.X},{wheel.Position.Y}.");
    field.Pointer.Tapped += _ => AnnounceCaret().Forget();
    app.Screen.Resized += () => Log.Info($"screen {app.Screen.Width}x{app.Screen.Height}.");
    app.PauseChanged += paused => Log.Info($"paused {paused}.");
    app.Quitting += () => app.Preferences.SetInt("clicks", clicks);
    app.Input.KeyPressed += key =>
    {
        Log.Info($"key {key}, field \"{field.Text}\".");
        if (key == Key.Home)
            Listen().Forget();
        if (key == Key.End)
            app.Assets.ReadText("art/lost.svg");
    };

    // Drawing's callback does nothing but count its calls, which gives Listen its number of drawn
    // pictures.
    app.Scenes.Register("Probe", scene => scene.Add(new Canvas
    {
        new Drawing((_, _) => pictures++),
        button.Sized(640, 360).At(Anchor.TopLeft),
        field.Sized(400, 360).At(Anchor.TopRight),
    }));
    app.Start("Probe");

    // The host switches text input on between two frames.
    static async Task AnnounceCaret()
    {
        await Time.Delay(0.1);
        Log.Info("caret.");
    }

    async Task Listen()
    {
        // The count is a difference of two readings: 100 before and 130 after logs 30. The end is
        // polled every 0.1 seconds, so pictures drawn just after it may be included.
        var before = pictures;
        sound.Play();
        while (sound.IsPlaying)
            await Time.Delay(0.1);
        Log.Info($"{pictures - before} pictures were drawn until the sound ended.");
    }
});
