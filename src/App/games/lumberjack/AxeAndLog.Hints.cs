/*
 * Shows the log's hints one after another and sets its health and bomb fields to suit each, with
 * tutorialFase as the stage between calls of Hint.
 */
namespace Aldimor.Games.Lumberjack;

// The log's own hints, which a bundle may ask for beside the tutorial's panel.
public sealed partial class AxeAndLog
{
    private const int FirstHint = 3, HardLogHint = 2, BombHint = 1;

    public Text tutorialText = null!;

    /// <summary>Counts down through the hints; 0 for none.</summary>
    private int tutorialFase;

    private void Hint()
    {
        switch (tutorialFase)
        {
            case FirstHint:
                // The stage moves on at once, so the two extra health points are added only once.
                tutorialFase = HardLogHint;
                healthPoints += 2;
                tutorialText.Value = "Alcuni legni necessitano ti più di un colpo";
                break;
            // This case must stand before the plain one: while health is left it repeats the
            // advice, and only at 0 does the bomb's stage begin.
            case HardLogHint when currHealthPoints != 0:
                tutorialText.Value = "Continua a colpire il legno finche non si taglia";
                break;
            case HardLogHint:
                tutorialFase = BombHint;
                healthPoints = bombDem = 0;
                tutorialText.Value = "Alcune volte appare una bomba, non colpirla!";
                break;
            case BombHint:
                bombDem = bombProbabilityDenominator = 0;
                tutorialText.Value = "OH NO! prova a restare fermo";
                break;
        }
    }
}
