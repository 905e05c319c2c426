namespace Aldimor.Games.Cart;

public sealed class CartBundle : GameBundle
{
    /// <summary>Four pieces are out at a time, and all could be entered on the same lane.</summary>
    private const int LeastPerLane = 5;
    private const int MostPieces = 200;

    /// <summary>Pieces of track a second.</summary>
    public float cartSpeed;
    public int scoreValue;

    /// <summary>The names of the pieces; see <see cref="CartPiece"/>.</summary>
    public string[] trails = [];

    public List<CartPiece> Pieces() => [.. trails.Select(name => new CartPiece(name))];

    public override void Validate()
    {
        RequireRange(cartSpeed, 0.1f, 0.5f);
        RequireRange(scoreValue, 1, 1000);
        RequireRange(trails.Length, 1, MostPieces);

        var pieces = Pieces();
        pieces.ForEach(piece => Require(piece.IsSound, $"{piece.Name} is no piece of track."));
        Require(pieces.Exists(piece => piece.IsStart), "There is no piece to start on.");
        for (var lane = 1; lane <= CartPiece.Lanes; lane++)
        {
            var entering = pieces.FindAll(piece => piece.entryIndex == lane);
            var hard = entering.Count(piece => piece.trailDifficulty == TrailDifficulty.HARD);
            Require(hard >= LeastPerLane && entering.Count - hard >= LeastPerLane, $"Too few pieces are entered on lane {lane}.");
        }
    }
}
