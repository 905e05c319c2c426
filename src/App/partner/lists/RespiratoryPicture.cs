namespace Aldimor.Partner;

/// <summary>The figure posed as a respiratory exercise is done, from the words of its code, for its row of the list.</summary>
internal static class RespiratoryPicture
{
    private static readonly Limb RaisedArm = new(150, 6, 6), HandOnBelly = new(-4, 85, 14, -55);

    public static Figure Of(string code)
    {
        bool Says(string word) => code.Contains(word, StringComparison.OrdinalIgnoreCase);
        var pose = Says("supine") ? BodyPose.Supine
            : Says("right") || Says("left") ? BodyPose.SideLying
            : BodyPose.Sitting;
        pose = Says("arms") ? pose with { Arms = RaisedArm, Breath = 1 }
            : Says("breath") ? pose with { RightArm = HandOnBelly, Breath = 1.6f, Nod = -6 }
            : pose with { Breath = 1 };
        return new Figure(pose);
    }
}
