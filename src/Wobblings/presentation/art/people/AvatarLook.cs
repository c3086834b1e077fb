using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>One avatar's parts: who, its two colours, face, what it wears (in which colour) and the backdrop colour.</summary>
internal sealed record AvatarLook(AvatarKind Kind, SvgColor Main, SvgColor Second, AvatarEyes Eyes, AvatarMouth Mouth,
    AvatarWear Wear, SvgColor WearColour, SvgColor Backdrop);
