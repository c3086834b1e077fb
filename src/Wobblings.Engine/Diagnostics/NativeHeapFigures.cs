namespace Wobblings.Engine.Diagnostics;

/// <summary>The C heap's bytes in use (of them, in blocks with pages of their own) and freed but kept by the heap.</summary>
public readonly record struct NativeHeapFigures(long InUseBytes, long OwnPagesBytes, long FreeBytes);
