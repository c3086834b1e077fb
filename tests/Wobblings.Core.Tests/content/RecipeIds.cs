namespace Wobblings.Core.Tests.Content;

/// <summary>Every recipe the generator knows, by id.</summary>
internal static class RecipeIds
{
    public static readonly int[] Below400 =
    [
        1011, 1012, 102, 103, 104, 1051, 1052, 106, 107, 1081, 1082, 109, 10101, 10102,
        2001, 201, 202, 2031, 2032, 2041, 2042, 205, 206, 208, 209, 210, 211,
        3011, 3012, 302, 303, 304, 305, 306, 317, 318, 319, 321, 322, 323, 324, 325, 326, 327, 328,
        332, 333, 334, 335, 336, 337, 338,
    ];

    public static readonly int[] From400 =
    [
        402, 409, 411, 4111, 4121, 4122, 413, 414, 415, 417, 418, 419, 420, 421, 422, 423, 431, 432, 433, 434, 435,
        436, 437, 438, 439, 440, 441, 442, 443, 444, 445, 451,
        501, 502, 504, 505, 508, 509, 510, 511, 512,
        601, 602, 603, 604, 605, 606, 607, 608, 609, 610, 611, 612, 613, 614, 615, 616, 6161, 617, 6171, 6172, 618,
        619, 621, 622, 623, 624, 625, 626, 627, 628, 629, 6291, 6292, 6293, 6294, 630, 631, 6311, 6312, 6313, 6314, 999,
    ];

    /// <summary>
    /// Recipes whose draws cannot always be balanced, so the catalogue leaves them out: 999 by its rule,
    /// 509 because a ghost divided by 3 (or 6, 7, 8, 9) is multiplied by a rounded hundredth, 619 because
    /// the rounded percentage times a distance can miss the balance tolerance.
    /// </summary>
    public static readonly int[] Unbalanced = [999, 509, 619];

    public static IEnumerable<int> All => Below400.Concat(From400);
}
