namespace Aldimor.Storage.Legacy;

/// <summary>A patient's progress toward one trophy.</summary>
public sealed class TrophyPatient : Entity
{
    public TrophyPatient()
    {
    }

    public TrophyPatient(int trStructureID, int quantity, int patient_id)
    {
        this.trStructureID = trStructureID;
        this.patient_id = patient_id;
        setQuantity(quantity);
    }

    public int trStructureID { get; set; }
    public int quantity { get; set; }
    public int patient_id { get; set; }

    internal override string Table => "trophy_patient";

    /// <summary>The first level that is not yet passed; -1 when all are.</summary>
    private int Level => Array.FindIndex(getStructure()?.levelTH ?? [], threshold => quantity < threshold);

    public void addQuantity(int increment) => setQuantity(quantity + increment);

    public void setQuantity(int quantity)
    {
        this.quantity = quantity;
        if (Level >= 0)
            spriteName = getStructure()!.spriteNames[Level];
    }

    public TrophyStructure? getStructure() => TrophyStructure.All.FirstOrDefault(trophy => trophy.id == trStructureID);

    /// <summary>The quantity that ends the present level; -1 when all are passed.</summary>
    public int getCurrTargetQuantity() => Level < 0 ? -1 : getStructure()!.levelTH[Level];

    public override string ToString() => $"[TrophyPatient: trStructureID={trStructureID}, quantity={quantity}, patient_id={patient_id}]";
}
