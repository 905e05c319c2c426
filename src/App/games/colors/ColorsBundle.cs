namespace Aldimor.Games.ColorDisks;

public sealed class ColorsBundle : GameBundle
{
    public int scoreValue;
    public int combinationScoreValue;

    /// <summary>How many buttons each disk has, from the smallest.</summary>
    public int[] buttons = [];

    /// <summary>The key that sounds for each press of a sequence; 60 is middle C.</summary>
    public int[] notes = [];

    public override void Validate()
    {
        RequireRange(scoreValue, 1, 1000);

        // Single presses must not fill the progress bar before their sequence is complete.
        RequireRange(combinationScoreValue, scoreValue * ColorsGameManager.LongestSequence, 12_000);
        Require(buttons.Length == ColorsGameManager.DiskNames.Count, "There must be three disks.");
        Require(buttons.All(count => count is >= 4 and <= 12), "A disk must have from 4 to 12 buttons.");
        Require(notes.Length == ColorsGameManager.LongestSequence, "There must be a note for each press of the longest sequence.");
        Require(notes.All(key => key is >= 36 and <= 108), "A note is out of range.");
    }
}
