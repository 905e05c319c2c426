using SkiaSharp;

namespace Aldimor.Games.Constellation;

/// <summary>A constellation's stars, and its figure as SVG path data in world units, y up.</summary>
public sealed class StarFigure
{
    public string name = "";

    /// <summary>In the order in which they are joined.</summary>
    public float[][] stars = [];

    /// <summary>The silhouette is these outlines and these thick strokes together.</summary>
    public string[] shapes = [], limbs = [];

    /// <summary>Thin lines drawn over the silhouette.</summary>
    public string[] details = [];
}

public sealed class ConstellationBundle : GameBundle
{
    /// <summary>The stars of each of the tutorial's two constellations.</summary>
    public const int TutorialStars = 6;

    /// <summary>With fewer, the hardest level could run out of stars before its goal.</summary>
    private const int LeastStars = 3;

    public int scoreValue;

    /// <summary>One for each of <see cref="CONSTELLATIONS"/>, in that order.</summary>
    public StarFigure[] constellations = [];

    public override void Validate()
    {
        RequireRange(scoreValue, 1, 1000);
        Require(constellations.Select(figure => figure?.name).SequenceEqual(Enum.GetNames<CONSTELLATIONS>()),
            "The twelve constellations must come in their order.");
        foreach (var figure in constellations)
        {
            Require(figure.stars.AreSound(LeastStars, ConstellationGameManager.Sky), $"{figure.name} lacks stars within reach.");
            Require(figure.shapes.Concat(figure.limbs).Concat(figure.details).All(IsPathData), $"{figure.name} cannot be drawn.");
        }

        Require(constellations.Take(2).All(figure => figure.stars.Length == TutorialStars), $"The first two need {TutorialStars} stars.");
    }

    private static bool IsPathData(string? text)
    {
        using var path = SKPath.ParseSvgPathData(text ?? "");
        return path is { IsEmpty: false };
    }
}
