namespace Wobblings.Core.Players.Nrbf;

/// <summary>One member of a class record: its name and declared type.</summary>
internal readonly record struct NrbfMember(string Name, NrbfTypeInfo Type);
