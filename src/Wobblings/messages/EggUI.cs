using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Presentation.Art;

namespace Wobblings.Messages;

/// <summary>
/// An egg on a canvas, carrying a fraction or a decimal: its shell and dots take colours from the number's first
/// two decimals, so equal values look alike whether written as a fraction or a decimal; a negative egg wears the
/// egg pilot hat and wings. Built by <see cref="IllustrationFigures.CreateEgg"/>.
/// </summary>
public sealed class EggUI : Component
{
    public const float LABEL_SIZE = 60f;

    /// <summary>A decimal's digits and point are wider than a fraction, so they are written smaller.</summary>
    public const float DECIMAL_LABEL_SIZE = 50f;

    /// <summary>
    /// An egg's number is written in larger points than a creature's: a fraction stacks two small numbers, and
    /// the egg has no face competing for the room.
    /// </summary>
    public const float LABEL_POINT = 0.85f;

    public const float SHELL_OPACITY = 0.1f;
    public const float DOTS_OPACITY = 0.4f;

    public FigureImage eggColor = null!;
    public FigureImage eggDots = null!;
    public FigureImage attribute1 = null!;
    public FigureImage leftWing = null!;
    public FigureImage rightWing = null!;
    public FigureImage feet = null!;
    public MathLabel texLabel = null!;

    public void SetWeight(MyNumber n)
    {
        if (n is MyFloat number && number.IsDecimal())
        {
            texLabel.FontSize = DECIMAL_LABEL_SIZE;
        }
        MyFraction f = n as MyFraction ?? new MyFraction(n.GetFloat()).Reduce();
        texLabel.Markup = n.GetTEX();

        MyFloat value = f.GetFloatNumber();
        int a = value.FirstDecimal(), b = value.SecondDecimal();
        eggColor.Color = FigureParts.ToColor(CharacterManager.GetBodyColor(a + 1), SHELL_OPACITY);
        Color dots = FigureParts.ToColor(CharacterManager.GetBodyColor((a + b + 1) % 10 + 1));
        eggDots.Color = dots.WithAlphaFactor(DOTS_OPACITY);
        feet.Color = dots;

        bool bird = f.IsNegative();
        FigureParts.Show(attribute1, bird ? BirdArt.EggPilotHatName : null);
        FigureParts.Place(attribute1.Node, EggArt.Anchors.HeadTop);
        foreach (FigureImage wing in new[] { leftWing, rightWing })
        {
            wing.Node.Active = bird;
            wing.Color = dots;
        }
    }
}
