using System.Numerics;
using Wobblings.Core.Localisation;
using Wobblings.Presentation.Art;

namespace Wobblings.Messages;

/// <summary>
/// A function robot on a canvas. Robots that make what they carry heavier (square, cube, two to the power) fly
/// with their rockets and eyes turned over; the roots and the percentage keep them as they are.
/// </summary>
public sealed class SpaceRobotUI : RobotUI
{
    public void SetSquare() => SetSquare(true);

    public void SetSquare(bool normalDirection)
    {
        Dress(RobotArt.Square, "x^2");
        TurnOver(normalDirection);
    }

    public void SetSquareRoot() => Dress(RobotArt.SquareRoot, "\\root x");

    public void SetCube()
    {
        Dress(RobotArt.Cube, "x^3");
        TurnOver(true);
    }

    public void SetCubeRoot() => Dress(RobotArt.CubeRoot, "\\root[3] x");

    public void SetPowerOfTwo()
    {
        Dress(RobotArt.PowerOfTwo, "2^x");
        TurnOver(true);
    }

    public void SetPercent(float p) => Dress(RobotArt.Percent, Localizer.InvariantFloat(p * 100f) + "%");

    private void TurnOver(bool over)
    {
        var scale = new Vector2(1f, over ? -1f : 1f);
        rockets.LocalScale = scale;
        eyes.LocalScale = scale;
    }
}
