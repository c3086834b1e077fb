namespace Wobblings.Core.Players.Nrbf;

/// <summary>How a member or array element is typed in the stream.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
}
