using System.Text.RegularExpressions;

namespace Aldimor.Games.Cart;

public enum TrailDifficulty { EASY = 1, MEDIUM, HARD }

/// <summary>
/// A kind of piece of track, read from its name. "E3U4_01110_mid" is entered on lane 3 and forks into lanes 2, 3 and 4, of which only 4
/// leads on; the others end in rocks. A name that ends in "mid" or "diff" is a medium or a hard piece.
/// </summary>
public sealed partial class CartPiece(string name)
{
    public const int Lanes = 5, MiddleLane = 3;
    public const float LaneWidth = 1.72f;

    /// <summary>The most lanes that the pointer can ask to cross.</summary>
    public const int WidestTurn = 2;

    // Along a piece, in units from its middle.
    public const float Length = 12.28f, ForkY = -3.2f, CrystalY = 1, RocksY = 2.6f;

    private const int FirstLaneDigit = 5;

    public string Name => name;

    public int entryIndex => name[1] - '0';

    public int exitIndex => name[3] - '0';

    public IEnumerable<int> availableLanes => Enumerable.Range(1, Lanes).Where(IsAvailable);

    public IEnumerable<int> DeadEnds => availableLanes.Where(lane => lane != exitIndex);

    public TrailDifficulty trailDifficulty =>
        name.EndsWith("mid", StringComparison.Ordinal) ? TrailDifficulty.MEDIUM
        : name.EndsWith("diff", StringComparison.Ordinal) ? TrailDifficulty.HARD
        : TrailDifficulty.EASY;

    public bool Forks => availableLanes.Any(lane => lane != entryIndex);

    /// <summary>A track begins with a plain stretch down the middle.</summary>
    public bool IsStart => entryIndex == MiddleLane && !Forks;

    /// <summary>Whether the name is well formed, the exit is one of the lanes, and the pointer can reach them all.</summary>
    public bool IsSound =>
        NameShape.IsMatch(name) && IsAvailable(exitIndex) && availableLanes.All(lane => Math.Abs(lane - entryIndex) <= WidestTurn);

    public Art Art => field ??= CartArt.Track(this);

    [GeneratedRegex("^E[1-5]U[1-5]_[01]{5}")]
    private static partial Regex NameShape { get; }

    public static float X(int lane) => (lane - MiddleLane) * LaneWidth;

    /// <summary>A lane beyond the edge stands for the outermost.</summary>
    public bool IsAvailable(int lane) => name[FirstLaneDigit + Math.Clamp(lane, 1, Lanes) - 1] == '1';

    /// <summary>Where a cart goes that wanted a missing lane: to the next one back towards its own, or failing that to the exit.</summary>
    public int getNearestAvailableLane(int wanted, int current) =>
        wanted > current
            ? availableLanes.LastOrDefault(lane => lane <= wanted, exitIndex)
            : availableLanes.FirstOrDefault(lane => lane >= wanted, exitIndex);

    public int getRandomAvailableLane() => Rng.Shared.Pick([.. availableLanes]);
}
