namespace Aldimor.Games.Memory;

public sealed class MemoryBundle : GameBundle
{
    /// <summary>The pairs of the largest board.</summary>
    private const int MostPairs = 10;

    /// <summary>Degrees a second at which a card turns.</summary>
    public float rotationSpeed;

    /// <summary>The names of the cards' pictures. A small board takes the first ones.</summary>
    public string[] sprites = [];

    public override void Validate()
    {
        RequireRange(rotationSpeed, 120, 1440);
        Require(sprites is { Length: >= MostPairs }, $"There must be {MostPairs} pictures.");
        Require(sprites.All(name => name != null && MemoryFaces.ByName.ContainsKey(name)), "A picture is unknown.");
        Require(sprites.Distinct().Count() == sprites.Length, "Two pairs look alike.");
    }
}
