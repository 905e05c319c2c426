namespace Aldimor.Vorn.Devices.Exel;

/// <summary>One setting of an Exel sensor.</summary>
/// <param name="data">The bytes of its register; null for a setting that is only a scale factor.</param>
/// <param name="value">The setting in physical units.</param>
/// <param name="k">The factor between raw counts and physical units.</param>
public sealed record ExelParam(string name, byte[]? data = null, int addr = 0, int value = 0, float k = 0)
{
    public override string ToString() =>
        $"[ExelParam: name={name}, data={Convert.ToHexString(data ?? [])}, addr={addr}, value={value}, k={k}]";
}
