namespace Wobblings.Core.Players.Nrbf;

/// <summary>
/// The type of a member or array element as a class record declares it: a primitive, a string, a class of the
/// core library (by name only) or a class of another library (by name and library id).
/// </summary>
internal readonly record struct NrbfTypeInfo(
    NrbfBinaryType BinaryType,
    NrbfPrimitiveType PrimitiveType = NrbfPrimitiveType.None,
    string? ClassName = null,
    int LibraryId = 0)
{
    public static NrbfTypeInfo Int32 => new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);
    public static NrbfTypeInfo Boolean => new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean);
    public static NrbfTypeInfo DateTime => new(NrbfBinaryType.Primitive, NrbfPrimitiveType.DateTime);
    public static NrbfTypeInfo String => new(NrbfBinaryType.String);

    public static NrbfTypeInfo SystemClass(string className) => new(NrbfBinaryType.SystemClass, ClassName: className);

    public static NrbfTypeInfo Class(string className, int libraryId) =>
        new(NrbfBinaryType.Class, ClassName: className, LibraryId: libraryId);
}
