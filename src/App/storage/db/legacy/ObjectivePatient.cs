namespace Aldimor.Storage.Legacy;

/// <summary>A patient's progress toward one objective.</summary>
public sealed class ObjectivePatient : Entity
{
    public ObjectivePatient()
    {
    }

    public ObjectivePatient(int objStructureID, int patient_id)
    {
        obj_structure_id = objStructureID;
        this.patient_id = patient_id;
        var objective = structure ?? throw new ArgumentOutOfRangeException(nameof(objStructureID));
        spriteName = objective.spriteName;
        sub_obj_1_max = objective.subObj1.totalAmount;
        sub_obj_2_max = objective.subObj2.totalAmount;
        sub_obj_3_max = objective.subObj3.totalAmount;
    }

    public int obj_structure_id { get; set; }
    public int sub_obj_1_amount { get; set; }
    public int sub_obj_2_amount { get; set; }
    public int sub_obj_3_amount { get; set; }
    public int patient_id { get; set; }
    public int sub_obj_1_max { get; set; }
    public int sub_obj_2_max { get; set; }
    public int sub_obj_3_max { get; set; }

    public ObjectiveStructure? structure => getStructure();

    public float perc1 => (float)sub_obj_1_amount / sub_obj_1_max;
    public float perc2 => (float)sub_obj_2_amount / sub_obj_2_max;
    public float perc3 => (float)sub_obj_3_amount / sub_obj_3_max;

    /// <summary>From 0 to 1.</summary>
    public float percentage => Math.Clamp((perc1 + perc2 + perc3) / 3, 0, 1);

    internal override string Table => "objective_patient";

    public ObjectiveStructure? getStructure() => ObjectiveStructure.All.FirstOrDefault(objective => objective.id == obj_structure_id);

    public void increaseSub(int subID, int amount)
    {
        if (subID == structure?.subObj1.id)
            sub_obj_1_amount += amount;
        else if (subID == structure?.subObj2.id)
            sub_obj_2_amount += amount;
        else if (subID == structure?.subObj3.id)
            sub_obj_3_amount += amount;
        else
            Log.Warning($"Subobjective {subID} not found in {structure?.name}");
    }

    public override string ToString() =>
        $"[ObjectivePatient: obj_structure_id={obj_structure_id}, sub_obj_1_amount={sub_obj_1_amount}, "
        + $"sub_obj_2_amount={sub_obj_2_amount}, sub_obj_3_amount={sub_obj_3_amount}, patient_id={patient_id}]";
}
