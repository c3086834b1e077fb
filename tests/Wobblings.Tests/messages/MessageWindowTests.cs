/*
 * Draws tutorials and question dialogs with the real renderer and checks the screenshots. A test
 * hands GameLauncher a callback, Preview or Show, which installs a game run, registers a small
 * scene with a plain background and loads it; a PresentOnStart component then opens the dialog
 * once the scene runs. The launcher writes the picture to the path in its options and returns a
 * status, zero for success. The tutorial test also decodes the picture and samples its colours,
 * while the question test only asks that the file exists.
 */
using Wobblings.Core.Localisation;
using Wobblings.Engine.Backends.Raylib;
using Wobblings.Engine.Host;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Messages;
using Wobblings.Presentation;

namespace Wobblings.Tests.Messages;

/// <summary>
/// Opens tutorials in the real window and writes a screenshot of each to the temp folder
/// ("wobblings-messages/message-{n}-{w}x{h}.png"), for a person to look at. They run on request only
/// (WOBBLINGS_SHOTS=1), one window a process: raylib does not take many windows in one process well, and the
/// engine's and the gallery's window tests already open one in every run. For example:
/// WOBBLINGS_SHOTS=1 xvfb-run -a dotnet test tests/Wobblings.Tests --filter "DisplayName~id: 7, width: 900"
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MessageWindowTests
{
    public static string ShotFolder => Path.Combine(Path.GetTempPath(), "wobblings-messages");

    /// <summary>
    /// Skippable, so a run without the switch or a display reports these cases as skipped and not
    /// as passed.
    /// </summary>
    [SkippableTheory]
    [InlineData(1, 1280, 720)]
    [InlineData(4, 1024, 768)]
    [InlineData(7, 900, 1200)]
    [InlineData(8, 1024, 768)]
    [InlineData(9, 1280, 720)]
    [InlineData(11, 1024, 768)]
    [InlineData(15, 1280, 720)]
    [InlineData(21, 1024, 768)]
    [InlineData(3, 1280, 720)]
    [InlineData(14, 1280, 720)]
    [InlineData(20, 1024, 768)]
    [InlineData(22, 1280, 720)]
    [InlineData(13, 1280, 720)]
    [InlineData(17, 1024, 768)]
    public void A_tutorial_opens_in_the_window_and_is_drawn(int id, int width, int height)
    {
        Skip.IfNot(Environment.GetEnvironmentVariable("WOBBLINGS_SHOTS") == "1", "Screenshots of tutorials are taken on request (WOBBLINGS_SHOTS=1).");
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        Directory.CreateDirectory(ShotFolder);
        string path = Path.Combine(ShotFolder, $"message-{id}-{width}x{height}.png");
        // Removes the shot of an earlier run, so that a picture found afterwards must come from
        // this one; deleting a missing file does nothing.
        File.Delete(path);
        var options = new LaunchOptions { Width = width, Height = height, ScreenshotPath = path, Frames = 90 };

        // One writer serves the attempts together, so the failure message holds the errors of each
        // try.
        var error = new StringWriter();
        using var folder = new TemporaryDataFolder();
        // Starts as a failure so that the loop is entered; the first zero ends it.
        int status = 1;
        // Another test process may hold the virtual display for a moment; opening is tried a few times.
        for (int attempt = 0; attempt < 3 && status != 0; attempt++)
        {
            // The waits are 0, 500 and 1000 ms, so three failed tries add 1.5 s at most.
            Thread.Sleep(attempt * 500);
            status = GameLauncher.Run(options, host => Preview(host, folder, id), new StringWriter(), error);
        }

        Assert.True(status == 0, error.ToString());
        RasterImage shot = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        var colours = new HashSet<int>();
        // A pixel has 4 bytes, so this reads every 29th pixel and stays on pixel boundaries:
        // 31,780 samples at 1280 by 720. 29 divides none of the widths used here, so the samples
        // shift sideways from row to row instead of reading the same columns.
        for (int i = 0; i < shot.Rgba.Length; i += 4 * 29)
        {
            // The four channels are packed into one number only to tell colours apart, so byte
            // order does not matter.
            colours.Add(BitConverter.ToInt32(shot.Rgba, i));
        }
        // The panel, its text and the illustration's pictures: a blank or one-colour frame fails.
        Assert.True(colours.Count > 50, $"only {colours.Count} colours in the screenshot");
    }

    /// <summary>
    /// The name picks the branch below and becomes part of the file name, which with the size keeps
    /// the two "colours" shots apart.
    /// </summary>
    [SkippableTheory]
    [InlineData("quit", 1280, 720)]
    [InlineData("delete", 900, 1200)]
    [InlineData("colours", 1024, 768)]
    [InlineData("colours", 1280, 720)]
    public void A_question_opens_in_the_window_and_is_drawn(string question, int width, int height)
    {
        Skip.IfNot(Environment.GetEnvironmentVariable("WOBBLINGS_SHOTS") == "1", "Screenshots of dialogs are taken on request (WOBBLINGS_SHOTS=1).");
        Skip.IfNot(DisplayProbe.CanOpenWindow(), "No display to open a window on.");
        Directory.CreateDirectory(ShotFolder);
        string path = Path.Combine(ShotFolder, $"question-{question}-{width}x{height}.png");
        File.Delete(path);
        var options = new LaunchOptions { Width = width, Height = height, ScreenshotPath = path, Frames = 90 };
        using var folder = new TemporaryDataFolder();
        int status;
        status = GameLauncher.Run(options, host => Show(host, folder, dialogs =>
        {
            if (question == "quit")
            {
                // The Quit action is empty, as nobody presses it in a preview.
                dialogs.PresentMessageHorizontalButtons("Quit", "Do you really want to quit?", null, ["Quit", "Cancel"],
                    [Message.ButtonColor.orange, Message.ButtonColor.black], [() => { }, dialogs.CloseMessage], false, true);
            }
            else if (question == "colours")
            {
                // Every button colour with German captions, the second pressed and the last disabled.
                dialogs.PresentMessageVerticalButtons("Spieler löschen", null, null, "Willst du Wilhelmina wirklich löschen?",
                    ["Beenden", "Spieler löschen", "Löschen", "Abbrechen"],
                    [Message.ButtonColor.orange, Message.ButtonColor.green, Message.ButtonColor.red, Message.ButtonColor.black],
                    [() => { }, () => { }, () => { }, dialogs.CloseMessage], true, false);
                // The buttons exist as soon as the dialog is presented, in the order of the
                // captions: index 1 is the green one and index 3 the black one.
                var buttons = dialogs.currentMessage!.content.Node.GetComponentsInChildren<MessageButton>().ToList();
                // The press is sent straight to the button and never released, so it still looks
                // pressed when the shot is taken.
                buttons[1].button.OnPointerDown(new PointerEvent(0, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero));
                buttons[3].button.Interactable = false;
            }
            else
            {
                // Reached for "delete", and for any other name without a branch of its own.
                dialogs.PresentMessageHorizontalButtons("Delete player", "Do you really want to delete Wilhelmina and all her stickers?",
                    null, ["Delete", "Cancel"], [Message.ButtonColor.red, Message.ButtonColor.black], [() => { }, dialogs.CloseMessage], false, false);
            }
        }), new StringWriter(), new StringWriter());

        Assert.Equal(0, status);
        // The old file was deleted before the launch, so its presence means that this run wrote
        // it.
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// Runs inside the launcher, once the host exists; the action passed in is kept and called only
    /// when the scene's component starts.
    /// </summary>
    private static void Show(GameHost host, TemporaryDataFolder folder, Action<MessageManager> present)
    {
        GameRun.Install(host, TestRun.Bare(folder.Path) with { Pictures = true });
        // Lets the grow-in of about half a second end well before the shot: at 60 frames a second,
        // 90 frames are 1.5 s, or 15 s of scaled time.
        host.Time.TimeScale = 10f;
        host.Scenes.Register("DialogPreview", scene =>
        {
            Canvas screen = UiFactory.Canvas(scene, "Screen");
            UiFactory.Image(screen.Node, "Background", new Color(140, 200, 235)).RectTransform.Stretch();
            MessageManager dialogs = MessageManager.Create(scene);
            // Presenting waits for the component's start, so the action finds the background and
            // the dialogs' canvas already built.
            dialogs.Node.AddComponent(new PresentOnStart(() => present(dialogs)));
        });
        host.Scenes.Load("DialogPreview");
    }

    /// <summary>
    /// Like Show, but for a tutorial: it also needs an InfoMessageManager and texts under the keys
    /// of the given id.
    /// </summary>
    private static void Preview(GameHost host, TemporaryDataFolder folder, int id)
    {
        GameRun.Install(host, TestRun.Bare(folder.Path) with { Pictures = true });
        // Fixed texts under this id give the cases the same wording, so the shots differ only in
        // illustration and size. The bold tags in the text appear as italics.
        Localizer.Strings["_INFO_MSG_TITLE_" + id] = "Balance the scale";
        Localizer.Strings["_INFO_MSG_TEXT_" + id] =
            "Put the Wobblings on the seats so that the scale is <b>balanced</b>: both sides must weigh the same. "
            + "A Wobbling further out weighs more.";
        // Time runs ten times faster, so the grow-in has ended by the screenshot whatever the frame rate.
        host.Time.TimeScale = 10f;
        host.Scenes.Register("MessagePreview", scene =>
        {
            Canvas screen = UiFactory.Canvas(scene, "Screen");
            UiFactory.Image(screen.Node, "Background", new Color(140, 200, 235)).RectTransform.Stretch();
            MessageManager dialogs = MessageManager.Create(scene);
            InfoMessageManager tutorials = InfoMessageManager.Create(dialogs);
            // With false the tutorial opens without a look at the player's marks, and this preview
            // creates no player.
            dialogs.Node.AddComponent(new PresentOnStart(() => tutorials.PresentInfoMessage(id, false)));
        });
        host.Scenes.Load("MessagePreview");
    }

    /// <summary>
    /// Turns a callback into a component, so that a scene can run code at its start without a class
    /// for each preview.
    /// </summary>
    private sealed class PresentOnStart(Action present) : Component
    {
        protected override void Start() => present();
    }
}
