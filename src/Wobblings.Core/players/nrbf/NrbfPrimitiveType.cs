namespace Wobblings.Core.Players.Nrbf;

/// <summary>The primitive kinds the save graph uses, with their codes in the stream.</summary>
internal enum NrbfPrimitiveType : byte
{
    None = 0,
    Boolean = 1,
    DateTime = 13,
    Int32 = 8,
}
