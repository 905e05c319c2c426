using System.Globalization;

namespace Aldimor.Patient;

/// <summary>The patient's experience points, with a full stop between the thousands.</summary>
public sealed class PatientScore : StoredLabel
{
    protected override string? Read()
    {
        if (DB.Current.First("sequences", ["patient_xp"], new() { ["patient_id"] = User.id }) is not { } period)
            return null;

        var points = Maths.RoundToInt(period.Float("patient_xp"));
        Log.Info($"RETRIEVED {points}");
        return points.ToString("N0", CultureInfo.InvariantCulture).Replace(',', '.');
    }
}
