/*
 * Holds the whole set of avatar designs as one fixed table: a row of plain data per avatar, with
 * no drawing code. The table is built once, when the class is initialised. Each row hands its enum
 * values and hex strings to a small factory method, which parses the colours and returns an
 * AvatarLook record. From then on the list is only read, and the order of its rows is part of the
 * data. A row's wear and wear colour match the parameters of AvatarWearArt.Draw, and how much of a
 * worn item takes that colour is decided there, case by case.
 */
using Wobblings.Engine.Pictures;

namespace Wobblings.Presentation.Art;

/// <summary>The 57 avatars in id order; neighbours differ in who they show, their colours and what they wear.</summary>
internal static class AvatarLooks
{
    /// <summary>
    /// Fills the wear colour argument in rows where no worn item needs one. It is real black rather
    /// than a missing value: L parses it like the other strings, so a look carries a wear colour in
    /// every case. Rows pair it with AvatarWear.None, for which AvatarWearArt.Draw has no case, or
    /// with AvatarWear.Chef, whose case paints in fixed colours. Paired with Cap, it would give a
    /// black cap. The bare name means this string, while the mouth and wear values called None need
    /// their enum prefix.
    /// </summary>
    private const string None = "#000000";

    /// <summary>
    /// The first 37 rows follow the declaration order of AvatarKind, so index 0 is Cat and index 36
    /// is KidBun, each equal to its enum value. From index 37, where KidShort returns, kinds repeat
    /// in new colours, so a kind alone does not pick out one row. Inserting, removing or moving a
    /// row shifts the positions after it, while adding at the end leaves earlier positions alone.
    /// The six Wobbling rows give both main colours the same value. Both KidPigtails rows carry a
    /// real wear colour although their wear is AvatarWear.None, so the two columns must be read
    /// separately.
    /// </summary>
    public static readonly IReadOnlyList<AvatarLook> All =
    [
        L(AvatarKind.Cat, "#ff9a3c", "#fff3e0", AvatarEyes.Round, AvatarMouth.Cat, AvatarWear.None, None, "#d6ecff"),
        L(AvatarKind.Bear, "#b07a4a", "#f2d2a8", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Bow, "#ff4d6a", "#ffd6e0"),
        L(AvatarKind.Bunny, "#f7f3ef", "#ffb3c1", AvatarEyes.Big, AvatarMouth.Teeth, AvatarWear.Flower, "#ff7ab0", "#c8f2ec"),
        L(AvatarKind.Mouse, "#c4c4d0", "#ffb3c1", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Glasses, "#3d3a6b", "#fff1c2"),
        L(AvatarKind.Dog, "#e6b36a", "#a0662f", AvatarEyes.Happy, AvatarMouth.Tongue, AvatarWear.None, None, "#e8dcff"),
        L(AvatarKind.Fox, "#ff7a2a", "#fff3e0", AvatarEyes.Wink, AvatarMouth.Smile, AvatarWear.Star, "#ffd23f", "#c8f2ec"),
        L(AvatarKind.Pig, "#ffb3c1", "#ff8fa3", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Crown, "#ff4d6a", "#d0d8ff"),
        L(AvatarKind.Frog, "#7ed957", "#4caf50", AvatarEyes.Big, AvatarMouth.Grin, AvatarWear.None, None, "#ffe0c7"),
        L(AvatarKind.Owl, "#a0705a", "#f2d2a8", AvatarEyes.Round, AvatarMouth.None, AvatarWear.Wizard, "#7c5ce0", "#d0d8ff"),
        L(AvatarKind.Penguin, "#3d3346", "#fff3e0", AvatarEyes.Round, AvatarMouth.None, AvatarWear.Beanie, "#ff4d4d", "#d6ecff"),
        L(AvatarKind.Lion, "#ffc04a", "#d9822b", AvatarEyes.Happy, AvatarMouth.Smile, AvatarWear.None, None, "#dff7d0"),
        L(AvatarKind.Panda, "#fbfbfb", "#3d3346", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Headphones, "#5fc84a", "#ffd6e0"),
        L(AvatarKind.Koala, "#a9adb8", "#fff3e0", AvatarEyes.Sleepy, AvatarMouth.Smile, AvatarWear.Flower, "#ffd23f", "#c8f2ec"),
        L(AvatarKind.Monkey, "#a0662f", "#f2c89a", AvatarEyes.Round, AvatarMouth.Grin, AvatarWear.Cap, "#e53935", "#fff1c2"),
        L(AvatarKind.Elephant, "#9fb4d0", "#ffb3c1", AvatarEyes.Round, AvatarMouth.None, AvatarWear.PartyHat, "#ff7ab0", "#ffe0c7"),
        L(AvatarKind.Chick, "#ffe14d", "#ffa928", AvatarEyes.Big, AvatarMouth.None, AvatarWear.None, None, "#d6ecff"),
        L(AvatarKind.Unicorn, "#fbf6ff", "#ffc8dc", AvatarEyes.Happy, AvatarMouth.Smile, AvatarWear.None, None, "#e8dcff"),
        L(AvatarKind.Dragon, "#5fc84a", "#ff9a2e", AvatarEyes.Round, AvatarMouth.Fangs, AvatarWear.None, None, "#ffe6a8"),
        L(AvatarKind.Octopus, "#ff8ac4", "#ffc8e4", AvatarEyes.LookSide, AvatarMouth.Smile, AvatarWear.TopHat, "#e53935", "#c8f2ec"),
        L(AvatarKind.Robot, "#4fc3f7", "#ff5a5a", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.None, None, "#ffe0c7"),
        L(AvatarKind.TvRobot, "#ff7a7a", "#ffd23f", AvatarEyes.Round, AvatarMouth.Grin, AvatarWear.None, None, "#dff7d0"),
        L(AvatarKind.Alien, "#9be36b", "#ff8ac4", AvatarEyes.Big, AvatarMouth.Grin, AvatarWear.None, None, "#e8dcff"),
        L(AvatarKind.Monster, "#6ad0ff", "#ffd23f", AvatarEyes.Round, AvatarMouth.Fangs, AvatarWear.None, None, "#ffd6e0"),
        L(AvatarKind.Ghost, "#fbfbff", "#d0d8ff", AvatarEyes.Round, AvatarMouth.Open, AvatarWear.None, None, "#c9c4ff"),
        L(AvatarKind.Egg, "#fff3d6", "#ffb3c1", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.None, None, "#fff1c2"),
        L(AvatarKind.WobblingBall, "#22b84a", "#22b84a", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Crown, "#4fc3f7", "#ffe6a8"),
        L(AvatarKind.WobblingStar, "#f0c826", "#f0c826", AvatarEyes.Happy, AvatarMouth.Grin, AvatarWear.None, None, "#d6ecff"),
        L(AvatarKind.WobblingCloud, "#00ab97", "#00ab97", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.PartyHat, "#9c6ade", "#ffd6e0"),
        L(AvatarKind.WobblingGumdrop, "#ba3a8c", "#ba3a8c", AvatarEyes.Wink, AvatarMouth.Tongue, AvatarWear.None, None, "#dff7d0"),
        L(AvatarKind.WobblingDrop, "#1f7fd0", "#1f7fd0", AvatarEyes.Big, AvatarMouth.Smile, AvatarWear.Pilot, "#5e6878", "#fff1c2"),
        L(AvatarKind.WobblingBean, "#de6a12", "#de6a12", AvatarEyes.Round, AvatarMouth.Open, AvatarWear.Cap, "#ffd23f", "#c8f2ec"),
        L(AvatarKind.KidShort, "#ffdcc2", "#6b4226", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.None, None, "#d6ecff"),
        L(AvatarKind.KidPigtails, "#f1c08e", "#ffcf5a", AvatarEyes.Happy, AvatarMouth.Grin, AvatarWear.None, "#ff5a9a", "#ffd6e0"),
        L(AvatarKind.KidCurly, "#8d5a3b", "#2a1a14", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Headphones, "#ff9a2e", "#dff7d0"),
        L(AvatarKind.KidSpiky, "#c98a5a", "#d0502a", AvatarEyes.Wink, AvatarMouth.Grin, AvatarWear.None, None, "#fff1c2"),
        L(AvatarKind.KidLong, "#ffdcc2", "#2a2030", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Flower, "#ff7ab0", "#e8dcff"),
        L(AvatarKind.KidBun, "#ffe5d0", "#7a4a2a", AvatarEyes.Big, AvatarMouth.Smile, AvatarWear.Star, "#ffd23f", "#c8f2ec"),
        L(AvatarKind.KidShort, "#8d5a3b", "#1a1a1a", AvatarEyes.Round, AvatarMouth.Grin, AvatarWear.Cap, "#3a7bd5", "#ffe0c7"),
        L(AvatarKind.KidLong, "#f1c08e", "#c0502a", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Glasses, "#9c3ad0", "#d0d8ff"),
        L(AvatarKind.KidCurly, "#ffdcc2", "#ffcf5a", AvatarEyes.Happy, AvatarMouth.Smile, AvatarWear.Pirate, "#e53935", "#ffe6a8"),
        L(AvatarKind.KidSpiky, "#ffe5d0", "#4f9cff", AvatarEyes.Round, AvatarMouth.Tongue, AvatarWear.Sunglasses, "#ff4d6a", "#ffd6e0"),
        L(AvatarKind.KidPigtails, "#8d5a3b", "#1a1a1a", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.None, "#ffd23f", "#d6ecff"),
        L(AvatarKind.Cat, "#b8bcc8", "#fbfbfb", AvatarEyes.Happy, AvatarMouth.Cat, AvatarWear.Bow, "#ff7ab0", "#ffe6a8"),
        L(AvatarKind.Cat, "#5a5068", "#fbfbfb", AvatarEyes.Round, AvatarMouth.Cat, AvatarWear.Sunglasses, "#ff9a2e", "#dff7d0"),
        L(AvatarKind.Bear, "#f4f4f4", "#dfe6ee", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Beanie, "#3a7bd5", "#c8f2ec"),
        L(AvatarKind.Bunny, "#c89a70", "#fff3e0", AvatarEyes.Round, AvatarMouth.Teeth, AvatarWear.None, None, "#ffd6e0"),
        L(AvatarKind.Dog, "#fbfbfb", "#3d3346", AvatarEyes.Round, AvatarMouth.Tongue, AvatarWear.Cap, "#5fc84a", "#fff1c2"),
        L(AvatarKind.Robot, "#ffb238", "#7ed957", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.PartyHat, "#3a7bd5", "#d6ecff"),
        L(AvatarKind.Alien, "#b99cff", "#ffd23f", AvatarEyes.Wink, AvatarMouth.Tongue, AvatarWear.None, None, "#dff7d0"),
        L(AvatarKind.Monster, "#ff6ab0", "#9c6ade", AvatarEyes.Round, AvatarMouth.Grin, AvatarWear.Bow, "#ffd23f", "#c8f2ec"),
        L(AvatarKind.Monster, "#9c6ade", "#7ed957", AvatarEyes.Round, AvatarMouth.Teeth, AvatarWear.PartyHat, "#ffd23f", "#ffe0c7"),
        L(AvatarKind.Dragon, "#ff8a4a", "#fff0c8", AvatarEyes.Happy, AvatarMouth.Fangs, AvatarWear.Crown, "#4fc3f7", "#dff7d0"),
        L(AvatarKind.Ghost, "#e6f6ff", "#bfe6ff", AvatarEyes.Wink, AvatarMouth.Grin, AvatarWear.Pirate, "#e53935", "#ffe6a8"),
        L(AvatarKind.Frog, "#b4e86a", "#7ab83a", AvatarEyes.Round, AvatarMouth.Smile, AvatarWear.Crown, "#ff4d6a", "#ffd6e0"),
        L(AvatarKind.Mouse, "#b08a6a", "#ffb3c1", AvatarEyes.Bead, AvatarMouth.Smile, AvatarWear.Chef, None, "#dff7d0"),
        L(AvatarKind.Octopus, "#9c6ade", "#ff8ac4", AvatarEyes.Round, AvatarMouth.Grin, AvatarWear.Sunglasses, "#ffd23f", "#fff1c2"),
        L(AvatarKind.Penguin, "#3d3346", "#fff3e0", AvatarEyes.Happy, AvatarMouth.None, AvatarWear.TopHat, "#3a7bd5", "#e8dcff"),
    ];

    /// <summary>
    /// Parses the four hex strings and passes the enum values through unchanged. The strings come
    /// in neighbouring pairs, main with second and wearColour with backdrop, so swapping two of
    /// them still compiles and only shows in the picture: the first Bear row would get a pink bow
    /// on red instead of a red bow on pink. This runs inside the initialiser of All, so a static
    /// readonly field declared below All would still hold its default value here. An exception
    /// while parsing one row would surface as a TypeInitializationException and make the whole
    /// table unavailable.
    /// </summary>
    private static AvatarLook L(AvatarKind kind, string main, string second, AvatarEyes eyes, AvatarMouth mouth, AvatarWear wear,
        string wearColour, string backdrop) =>
        new(kind, SvgColor.FromHex(main), SvgColor.FromHex(second), eyes, mouth, wear, SvgColor.FromHex(wearColour), SvgColor.FromHex(backdrop));
}
