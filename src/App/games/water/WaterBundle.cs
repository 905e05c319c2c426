/*
 * Holds the settings of a water game, which Validate checks and Liquids turns into the manager's
 * own type.
 */
using static Aldimor.Games.Water.WaterGameManager;

namespace Aldimor.Games.Water;

public sealed class WaterBundle : GameBundle
{
    public int scoreValue;

    /// <summary>One for each valve, from the left.</summary>
    public Drink?[] liquids = [];

    /// <summary>
    /// The position becomes the type, so reordering the drinks changes their valve and fruit. Call
    /// it after Validate, as a null drink or an unreadable colour fails here.
    /// </summary>
    public Liquid[] Liquids() =>
    [
        .. liquids.Select((drink, index) =>
            new Liquid { type = (LiquidType)index, color = Color.Hex(drink!.color), maxTurbolence = drink.maxTurbolence }),
    ];

    public override void Validate()
    {
        RequireRange(scoreValue, 1, 1000);
        Require(liquids.Length == MostLiquids, $"There must be {MostLiquids} liquids.");
        foreach (var drink in liquids)
        {
            // Must precede the range check, which reads the drink.
            Require(drink != null && Color.TryParse(drink.color, out _), "A liquid has no colour.");
            RequireRange(drink!.maxTurbolence, 0, 0.3f);
        }
    }

    public sealed class Drink
    {
        /// <summary>Such as "#FFA62B".</summary>
        public string color = "";
        public float maxTurbolence;
    }
}
