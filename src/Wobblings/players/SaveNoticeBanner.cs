using System.Numerics;
using Wobblings.Core.Localisation;
using Wobblings.Core.Players;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Players;

/// <summary>
/// Tells the player, in a banner across the top of whatever screen is open, what the save file's notices say: that
/// progress cannot be saved, that another copy holds the data folder, that a newer game's file was kept aside. The
/// banner lives for the whole run, sits in front of every screen and dialog, and goes away by itself after a while
/// or when tapped; it never stops the game.
/// </summary>
public sealed class SaveNoticeBanner : Component
{
    public const string OBJECT_NAME = "SaveNotices";

    /// <summary>In front of the dialogs of every screen.</summary>
    public const int CANVAS_SORTING_ORDER = 200;

    /// <summary>Long enough to be read out by a grown-up.</summary>
    public const float SHOWN_SECONDS = 12f;

    private const float PANEL_WIDTH = 1400f;
    private const float SIDE_MARGIN = 24f;

    private Canvas _canvas = null!;
    private Node _panel = null!;
    private Label _text = null!;
    private float _shownFor;

    public bool IsShown => _panel.Active;

    public string Text => _text.Text;

    public static string TextKey(SaveNotice notice) => notice switch
    {
        SaveNotice.SavesFail => "_SAVE_NOTICE_FAILED",
        SaveNotice.FolderInUse => "_SAVE_NOTICE_FOLDER_IN_USE",
        _ => "_SAVE_NOTICE_NEWER_SAVE",
    };

    /// <summary>The banner on a canvas of its own in the scene that outlives every screen.</summary>
    public static SaveNoticeBanner Create(Scene persistent)
    {
        Canvas canvas = UiFactory.Canvas(persistent, OBJECT_NAME, new Vector2(1920f, 1080f), 0.5f, CANVAS_SORTING_ORDER);
        Image panel = UiFactory.Image(canvas.Node, "NoticePanel", new Color(255, 248, 225, 245), cornerRadius: 28f);
        panel.RectTransform.AnchorMin = new Vector2(0.5f, 1f);
        panel.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        panel.RectTransform.Pivot = new Vector2(0.5f, 1f);
        panel.RectTransform.SizeDelta = new Vector2(PANEL_WIDTH, 190f);
        panel.RectTransform.AnchoredPosition = new Vector2(0f, -24f);
        Button dismiss = panel.Node.AddComponent<Button>();
        Label text = UiFactory.Label(panel.Node, "NoticeText", "", 40f, UiFactory.DarkText);
        text.RectTransform.Stretch(40f, 40f, 20f, 20f);
        text.Wrap = true;
        text.BestFit = true;
        text.MinFontSize = 24f;
        text.MaxFontSize = 40f;
        text.RaycastTarget = false;
        SaveNoticeBanner banner = canvas.Node.AddComponent(new SaveNoticeBanner { _canvas = canvas, _panel = panel.Node, _text = text });
        dismiss.Clicked += banner.Hide;
        panel.Node.Active = false;
        return banner;
    }

    protected override void Update()
    {
        if (IsShown)
        {
            FitWidth();
            _shownFor += Time.UnscaledDeltaTime;
            if (_shownFor < SHOWN_SECONDS)
            {
                return;
            }
            Hide();
        }
        if (SaveNotices.TryTake(out SaveNotice notice))
        {
            _text.Text = Localizer.localize(TextKey(notice));
            _shownFor = 0f;
            _panel.Active = true;
            FitWidth();
        }
    }

    // A portrait or narrow window is narrower than the panel's design width.
    private void FitWidth()
    {
        RectTransform rect = UiFactory.RectOf(_panel);
        float width = Math.Min(PANEL_WIDTH, _canvas.CanvasSize.X - 2f * SIDE_MARGIN);
        if (rect.SizeDelta.X != width)
        {
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        }
    }

    private void Hide() => _panel.Active = false;
}
