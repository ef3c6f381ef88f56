/*
 * Runs the engine session inside MonoGame's loop and draws it through an ordered list of layers
 * into one fixed-size frame. The constructor builds the session and window, Initialize and
 * LoadContent add audio, layers, input and the first scene or replay, then each Update advances
 * the session one frame and copies its state into Summary. Draw presents the frame, passes it to
 * the shell and exits once the run's limit is reached. Key and signal requests are only noted when
 * they arrive and acted on in Update. On exit, Closing saves the screenshot and progress before
 * graphics resources are released.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using RagdollArena.Desktop.Audio;
using RagdollArena.Desktop.Host;
using RagdollArena.Desktop.Input;
using RagdollArena.Desktop.Platform;
using RagdollArena.Desktop.Rendering;
using RagdollArena.Desktop.Text;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Storage;
using RagdollArena.Engine.UI;
using RagdollArena.Game;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;

namespace RagdollArena.Desktop;

/// <summary>
/// The MonoGame host: window, the engine's frames (one engine frame per update), frame limits, the reference frame
/// and its layers, the exit screenshot.
/// </summary>
public sealed class RagdollArenaGame : Microsoft.Xna.Framework.Game
{
    public const double FrameSeconds = EngineSession.FixedFrameSeconds;

    private readonly CommandLine options;
    private readonly Log log;
    private readonly GraphicsDeviceManager graphics;
    private readonly FullscreenKeys fullscreenKeys = new();
    /// <summary>
    /// True while OnClientSizeChanged applies a new size, so a size event raised by ApplyChanges
    /// itself is ignored.
    /// </summary>
    private bool resizing;
    /// <summary>
    /// Set by the window's key events and cleared by the next Update that handles them; several
    /// presses before that update count as one.
    /// </summary>
    private bool fullscreenRequested, physicsToggleRequested;
    /// <summary>
    /// Once quitting is set, QuitOnSignal stops each further Update at its start, so the session
    /// does not advance again.
    /// </summary>
    private bool firstFrameLogged, quitting;
    private readonly HashSet<IDrawLayer> failedLayers = new();

    public RunSummary Summary { get; } = new();
    /// <summary>Signals that quit the game as closing the window does.</summary>
    public QuitSignals? QuitSignals { get; init; }
    public EngineSession Session { get; }
    private IAudioBackend? audio;
    private InputDevices? input;
    private Func<Vector2, Vector2>? windowToScreen;
    public List<IDrawLayer> Layers { get; } = new();
    public ReferenceFrame? Frame { get; private set; }
    public DrawContext? Context { get; private set; }
    public AtlasTextures? Atlas { get; private set; }
    public WorldLayer? World { get; private set; }
    public UiLayer? Ui { get; private set; }
    public PhysicsDebugLayer? PhysicsDebug { get; private set; }
    public DesktopShell? Shell { get; private set; }
    public bool AudioAvailable { get; private set; }
    public int DrawnFrames { get; private set; }

    /// <summary>Set after the exit screenshot is written: its distinct colour count.</summary>
    public int? ScreenshotColours { get; private set; }

    /// <param name="folderLock">The data folder, locked by the host; without it the session takes the lock.</param>
    /// <param name="startupLines">Debug lines from before the data folder (and so log.txt) was opened.</param>
    public RagdollArenaGame(CommandLine options, Log log, DataFolderLock? folderLock = null, IEnumerable<string>? startupLines = null)
    {
        this.options = options;
        this.log = log;
        Summary.Scene = options.Scene;
        Session = new EngineSession(log, options.DataDir, options.Seed, fixedFrames: options.Headless,
            new GameOptions
            {
                autoplay = options.Autoplay,
                weapon = options.Weapon,
                enemyWeapon = options.EnemyWeapon is > 0 ? options.EnemyWeapon : null,
                arena = options.Arena,
                showServiceCards = !options.Headless,
                showDailyReward = !options.Headless,
            }, folderLock);
        // Comes after the session is built, because building it opens the data folder these lines
        // are logged to.
        foreach (string line in startupLines ?? []) log.Debug(line);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = ReferenceFrame.Width,
            PreferredBackBufferHeight = ReferenceFrame.Height,
            IsFullScreen = options.Fullscreen,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !options.Headless,
        };
        // A headless run has neither a fixed step nor vertical sync, so it goes as fast as the
        // machine allows while the session counts fixed frames.
        IsFixedTimeStep = !options.Headless;
        TargetElapsedTime = TimeSpan.FromSeconds(FrameSeconds);
        IsMouseVisible = true;
        Window.Title = "Ragdoll Arena";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Content.RootDirectory = "Content";
        Window.KeyDown += (_, e) =>
        {
            // The |= keeps an earlier request that Update has not handled yet. KeyDown also sets
            // fresh, which the F3 test below needs, so this statement must come first.
            fullscreenRequested |= fullscreenKeys.KeyDown(e.Key, AltHeld(), out bool fresh);
            physicsToggleRequested |= fresh && e.Key == Keys.F3;
        };
        Window.KeyUp += (_, e) => fullscreenKeys.KeyUp(e.Key);
        // A key let go while another window has the focus sends no KeyUp here, so it would
        // otherwise stay marked as down.
        Deactivated += (_, _) => fullscreenKeys.Reset();
        Exiting += (_, _) => Closing();
    }

    protected override void Initialize()
    {
        // MonoGame calls LoadContent from within base.Initialize, so the layers and first scene
        // exist before the audio service is set below.
        base.Initialize();
        AudioAvailable = AudioBootstrap.TryStart(log);
        audio = DesktopAudio.Create(log, AudioAvailable);
        Session.Runtime.SetService(audio);
    }

    protected override void LoadContent()
    {
        Frame = new ReferenceFrame(GraphicsDevice);
        Context = new DrawContext(GraphicsDevice, new TextPainter(TextPainter.DefaultFontDirectory, log));
        Atlas = new AtlasTextures(GraphicsDevice, Session.Art);
        var painter = new UiPainter(Atlas);
        World = new WorldLayer(Session.Runtime, Atlas, painter);
        Ui = new UiLayer(Session.Runtime, painter);
        PhysicsDebug = new PhysicsDebugLayer(Session.Runtime, Content);
        // Below any layer added before Run.
        Layers.InsertRange(0, new IDrawLayer[] { new BackdropLayer(GraphicsDevice), World, PhysicsDebug, Ui });
        input = InputDevices.ForWindow(Session.Runtime, log);
        Session.Runtime.SetService<Engine.Platform.IPlatformShell>(Shell = new DesktopShell(log));
        // The back buffer size is read at each call, so pointer positions stay right after a
        // resize or a fullscreen switch.
        windowToScreen = p => ReferenceFrame.ToReference(p,
            GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        // A null scene name is passed for the front door, and again as the fallback when a replay
        // cannot start, so the run still has something to show.
        if (options.Replay == null) Session.LoadScene(options.FrontDoor ? null : options.Scene, options.Mode);
        else if (!Session.StartReplay(ReplayArgument.Read(options.Replay, out string unread), out string problem))
        {
            // Checked before the run; changed on disk since.
            log.Error(unread.Length > 0 ? unread : $"--replay {options.Replay}: {problem}");
            Session.LoadScene(null);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (QuitOnSignal()) return;
        if (fullscreenRequested)
        {
            fullscreenRequested = false;
            ToggleFullscreen();
        }
        if (physicsToggleRequested)
        {
            physicsToggleRequested = false;
            PhysicsDebug?.Toggle();
        }

        // MonoGame runs one update with zero time before the loop starts; that is not a frame.
        // Past the limit, catch-up updates are dropped so the last drawn frame is frame N.
        if (gameTime.TotalGameTime == TimeSpan.Zero && gameTime.ElapsedGameTime == TimeSpan.Zero) return;
        // With a fixed step MonoGame may run several updates before one draw. With a limit of 10
        // frames, an eleventh update in the same batch stops here, and Draw then shows frame 10
        // and exits.
        if (LimitReached()) return;
        // Input goes in before Session.Update, so the frame about to run already sees it. Headless
        // runs skip the devices, so a stray key or mouse move cannot change their outcome.
        if (input != null && windowToScreen != null && !options.Headless)
        {
            input.Bindings.Refresh(GameBoot.Bindings(Session.Runtime), GameBoot.TwoPeople(Session.Runtime));
            input.Update(Keyboard.GetState(), Mouse.GetState(), GamePad.GetState(PlayerIndex.One), GamePad.GetState(PlayerIndex.Two),
                TouchPanel.GetState(), Camera.screenSize, windowToScreen);
        }
        Session.Update();
        // Copied every frame, so the summary still holds the last completed frame if a later one
        // throws. LimitReached also compares Summary.Frames, not the session's own count.
        Summary.Frames = Session.Frames;
        Summary.GameTime = Session.GameTime;
        Summary.Scene = Session.SceneName;
        Summary.Result = Session.Outcome switch
        {
            FightOutcome.Win => RunResult.Win,
            FightOutcome.Lose => RunResult.Lose,
            _ => RunResult.None,
        };
        (Summary.Weapon, Summary.Skills) = GameBoot.Player1(Session.Runtime);
        Summary.Survival = GameBoot.Survival(Session.Runtime);
        base.Update(gameTime);
        // The game's own Quit: as closing the window (the frame drawn, progress saved, the summary).
        if (Engine.Application.QuitAsked(Session.Runtime) && !quitting)
        {
            quitting = true;
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (Frame == null || Context == null) return;
        Frame.Begin();
        GraphicsDevice.Clear(Color.Black);
        foreach (var layer in Layers)
        {
            try
            {
                layer.Draw(Context);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Once per layer: a layer that fails every frame would fill the log.
                if (failedLayers.Add(layer)) log.Exception(e, $"drawing {layer.GetType().Name}");
                // A layer that threw between Begin and End leaves its batch open, and the next
                // layer's Begin would then throw as well.
                EndBatchQuietly();
            }
        }
        // Present ends the drawing of the frame, so the shell must come after it to read back a
        // complete picture.
        Frame.Present(Context.Batch);
        Shell?.FrameDrawn(Frame);
        DrawnFrames++;
        if (!firstFrameLogged)
        {
            firstFrameLogged = true;
            log.Debug($"first frame after {StartupMilliseconds()} ms ({GraphicsAdapter.DefaultAdapter.Description})");
        }
        base.Draw(gameTime);
        // Checked after drawing, so the frame that reaches the limit is shown and counted before
        // the game exits.
        if (LimitReached()) Exit();
    }

    private bool QuitOnSignal()
    {
        // The first call that sees a signal logs it and calls Exit; later calls return true here
        // without repeating either.
        if (quitting) return true;
        if (QuitSignals?.Received is not { } signal) return false;
        quitting = true;
        log.Debug($"{signal}: quitting");
        Exit();
        return true;
    }

    public void ToggleFullscreen()
    {
        graphics.ToggleFullScreen();
        log.Debug(graphics.IsFullScreen ? "fullscreen on" : "fullscreen off");
    }

    private static bool AltHeld()
    {
        var keys = Keyboard.GetState();
        return keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
    }

    private bool LimitReached()
    {
        // The first limit given wins: frames, then seconds, then the end of a headless replay.
        // Without any of these the run is unbounded.
        if (options.Frames is int frames) return Summary.Frames >= frames;
        // Game time is a sum of frame steps and may land a hair under the target, so a 10 second
        // run ends from 9.9999 on. Frames > 0 makes sure at least one frame runs, even for zero
        // seconds.
        if (options.Seconds is double seconds) return Session.Frames > 0 && Session.GameTime >= seconds - 1e-4;
        // A headless replay ends when it has played out.
        return options.Headless && options.Replay != null && GameBoot.ReplayFinished(Session.Runtime);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        // In fullscreen the preferred size is left alone, so it still holds the window size to go
        // back to.
        if (resizing || graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        // A minimised window can report an empty size, which is no use as a back buffer.
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    /// <summary>The window is closing (or the run reached its limit): the last frame, then every unsaved change.</summary>
    internal void Closing()
    {
        // Runs from Exiting, before UnloadContent disposes Frame, which the screenshot is read
        // from.
        SaveScreenshot();
        if (!Session.FlushStorage()) log.Warning("some progress could not be saved on exit");
    }

    private void SaveScreenshot()
    {
        // Before the first draw the frame holds no picture, so no file is written and
        // ScreenshotColours stays null.
        if (options.Screenshot == null || Frame == null || DrawnFrames == 0) return;
        try
        {
            ScreenshotColours = ScreenCapture.SavePng(Frame, options.Screenshot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Error($"screenshot {options.Screenshot} could not be written: {e.Message}");
        }
    }

    private void EndBatchQuietly()
    {
        // End throws InvalidOperationException when no Begin is open, which is the normal case for
        // a batch the failed layer was not using. Each has its own try so that one being closed
        // does not keep the other open.
        try { Context?.Batch.End(); }
        catch (InvalidOperationException) { }
        try { Context?.Quads.End(); }
        catch (InvalidOperationException) { }
    }

    /// <summary>
    /// Measured from the start of the process, so it includes loading the runtime and everything
    /// before the game object.
    /// </summary>
    private static long StartupMilliseconds() =>
        (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    protected override void UnloadContent()
    {
        // Layers go first because they draw with the atlas, context and frame disposed after them.
        // Layers added from outside are disposed here too.
        foreach (var layer in Layers)
            (layer as IDisposable)?.Dispose();
        Layers.Clear();
        Atlas?.Dispose();
        Context?.Dispose();
        Frame?.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The session ends before the audio backend it was given as a service, so it never
            // runs on a disposed one.
            Session.Dispose();
            (audio as IDisposable)?.Dispose();
        }
        base.Dispose(disposing);
    }
}
