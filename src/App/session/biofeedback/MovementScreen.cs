/*
 * Lays out the movement exercise: a verdict picture in the band, the time panel, and the card that
 * tells the patient to take position.
 */
namespace Aldimor.Session;

/// <summary>The page of a movement exercise.</summary>
internal static class MovementScreen
{
    private const float VerdictSize = 280;

    public static SceneObject Build()
    {
        var page = new MovementPage { good = Sprites.Of(Icons.CheckCircle), notGood = Sprites.Of(Icons.CloseCircle) };
        // MovementPage finds the verdict by the widget name "resSprite" and activates it at the
        // end.
        return BiofeedbackScreen.Build(MovementPage.Id, page,
            BiofeedbackScreen.Band(Kit.Picture("resSprite").With(new Widget()).Size(VerdictSize).At(Anchor.Center).Inactive()),
            BiofeedbackScreen.CornerPanel(page).At(Anchor.TopRight, Sizes.Margin, Sizes.Margin),
            BiofeedbackScreen.PositionCard(page, "CalibIMGMovement").Inactive().Ref(out page.positionPanel));
    }
}
