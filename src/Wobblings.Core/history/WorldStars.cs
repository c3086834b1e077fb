namespace Wobblings.Core.History;

/// <summary>One world's best stars and finished levels against what the world holds.</summary>
public sealed record WorldStars(int World, int Stars, int MaxStars, int LevelsFinished, int Levels);
