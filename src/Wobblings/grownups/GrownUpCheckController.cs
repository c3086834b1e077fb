/*
 * Shows a times sum with three answer faces, each of which has to be held down for a set time to
 * count. Build makes the nodes, fills the controller's two lists and adds the controller to the
 * scene last, so that Start finds everything in place. Start writes the texts, connects each face
 * to Answered and draws the first sum through NewSum. A completed hold ends in Answered, which
 * either pushes the grown-ups' scene or calls NewSum again, so the same three faces serve each
 * sum.
 */
using System.Globalization;
using System.Numerics;
using Wobblings.Core.Content;
using Wobblings.Core.History;
using Wobblings.Engine.Navigation;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Menus;

namespace Wobblings.GrownUps;

/// <summary>
/// The way to the grown-ups' screen: a sum a young child cannot yet work out, and three answers; holding the right
/// one for three seconds opens the screen. A wrong answer held to the end draws a new sum. No password to forget.
/// </summary>
public sealed class GrownUpCheckController : Component
{
    public const float HOLD_SECONDS = 3f;
    public const int ANSWERS = 3;

    private static readonly Color AnswerColor = new(120, 130, 220);
    private static readonly Color FillColor = new(255, 205, 40);

    public Label titleText = null!;
    public Label instruction = null!;
    public Label sum = null!;
    /// <summary>
    /// Runs in step with answerLabels: the same index means the same face, and Answered relies on
    /// this to find the number that was held.
    /// </summary>
    public readonly List<HoldToConfirm> answers = [];
    public readonly List<Label> answerLabels = [];

    /// <summary>The right answer of the sum on screen.</summary>
    public int rightAnswer;

    public static void Build(Scene scene)
    {
        Canvas canvas = MenuKit.Canvas(scene);
        MenuKit.Background(canvas, MenuKit.Paper);
        Label title = MenuKit.Title(canvas, "");
        MenuKit.BackControl(canvas);
        Label instruction = UiFactory.Label(canvas.Node, "Instruction", "", 44f, MenuKit.DarkText);
        instruction.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        instruction.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        instruction.RectTransform.SizeDelta = new Vector2(-160f, 140f);
        instruction.RectTransform.AnchoredPosition = new Vector2(0f, 250f);
        instruction.BestFit = true;
        instruction.MinFontSize = 28f;
        instruction.MaxFontSize = 44f;
        Label sum = UiFactory.Label(canvas.Node, "Sum", "", 120f, MenuKit.DarkText);
        sum.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 180f), new Vector2(0f, 60f));
        sum.Wrap = false;
        var controller = new GrownUpCheckController { titleText = title, instruction = instruction, sum = sum };
        for (int i = 0; i < ANSWERS; i++)
        {
            Image face = UiFactory.Image(canvas.Node, "Answer" + i, AnswerColor, cornerRadius: 40f);
            // The offsets come out at -420, 0 and 420, which is centred for three faces only. A
            // change of ANSWERS also needs this line and the three choices in NewSum changed.
            face.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(340f, 170f), new Vector2((i - 1) * 420f, -200f));
            Image fill = UiFactory.Image(face.Node, "Fill", FillColor, cornerRadius: 12f);
            // Both anchors start at x = 0, so the strip along the bottom of the face has no width
            // until the hold component that receives it moves them.
            fill.RectTransform.AnchorMin = new Vector2(0f, 0f);
            fill.RectTransform.AnchorMax = new Vector2(0f, 0.16f);
            fill.RectTransform.SizeDelta = Vector2.Zero;
            fill.RaycastTarget = false;
            Label label = UiFactory.Label(face.Node, "Value", "", 72f, Color.White);
            label.RectTransform.Stretch();
            label.RaycastTarget = false;
            HoldToConfirm hold = face.Node.AddComponent(new HoldToConfirm { holdSeconds = HOLD_SECONDS, fill = fill });
            controller.answers.Add(hold);
            controller.answerLabels.Add(label);
        }
        LoadingScreen.Create(canvas);
        scene.Root.AddComponent(controller);
    }

    protected override void Start()
    {
        titleText.Text = SummaryTexts.L("_FOR_GROWN_UPS");
        instruction.Text = SummaryTexts.L("_GROWN_UPS_CHECK");
        for (int i = 0; i < answers.Count; i++)
        {
            // A for loop has one shared variable, so a handler that captured i itself would see
            // its final value, 3, on each face. The copy keeps the face's own index.
            int index = i;
            answers[i].Confirmed += () => Answered(index);
        }
        NewSum();
    }

    /// <summary>A product of a number from 12 to 19 and one from 6 to 9; the wrong answers are near it, so guessing by size does not help.</summary>
    public void NewSum()
    {
        Random random = Host.Random;
        int a = random.Next(12, 20);
        int b = random.Next(6, 10);
        rightAnswer = a * b;
        sum.Text = string.Create(CultureInfo.InvariantCulture, $"{a} {SummaryTexts.L("_MULT_SIGN")} {b} = ?");
        // For 14 × 7 the choices are 98, 112 (14 × 8) and 91 (13 × 7). As a and b are above zero
        // the three always differ, so one face alone is right.
        int[] choices = [rightAnswer, rightAnswer + a, rightAnswer - b];
        int[] order = [.. choices.OrderBy(_ => random.Next())];
        for (int i = 0; i < answerLabels.Count; i++)
        {
            answerLabels[i].Text = order[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Answered(int index)
    {
        // The number is read back from the label, as the shuffled order is not kept. Both sides
        // are written with the invariant culture, so equal numbers give equal texts.
        if (answerLabels[index].Text == rightAnswer.ToString(CultureInfo.InvariantCulture))
        {
            SceneHierarchyManager.PushScene(SceneNames.GROWN_UPS);
            return;
        }
        NewSum();
    }
}
