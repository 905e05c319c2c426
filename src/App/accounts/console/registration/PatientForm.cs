using System.Globalization;

namespace Aldimor.Accounts;

/// <summary>The fields of the form in which a patient is registered or edited, and what they amount to.</summary>
public sealed class PatientForm
{
    private const double PoundsPerKilogram = 2.2, CentimetresPerFoot = 30.48;

    private static readonly ControlColors LockedColors = new() { Disabled = Color.White };

    public InputField name = null!, surname = null!, weight = null!, height = null!, notes = null!;

    /// <summary>The padlocks that say why the names of a stored patient cannot be changed.</summary>
    public SceneObject nameLock = null!, surnameLock = null!;
    public DatePlugin birthDate = null!, injuryDate = null!;
    public InjuryDropdown injury = null!;

    /// <summary>Up is kilograms or centimetres, down pounds or feet.</summary>
    public ToggleClick weightUnit = null!, heightUnit = null!;

    /// <summary>Left is male.</summary>
    public ToggleHorClick gender = null!;

    /// <summary>Left is "left", right "right"; undecided keeps the stored side, such as "both", which the form does not offer.</summary>
    public ToggleHorClick side = null!;

    /// <summary>The frames that mark a field which fails its check.</summary>
    public SceneObject nameError = null!, surnameError = null!, birthDateError = null!, weightError = null!, heightError = null!;

    public string FullName => $"{name.Value} {surname.Value}";

    /// <summary>The side that the edited patient had, sent again unless another is chosen.</summary>
    private string storedSide = "";

    /// <summary>Null unless the field holds a number that is still positive when rounded.</summary>
    public double? Kilograms => Plausible(Number(weight) / (weightUnit.up ? 1 : PoundsPerKilogram));

    /// <inheritdoc cref="Kilograms"/>
    public double? Centimetres => Plausible(Number(height) * (heightUnit.up ? 1 : CentimetresPerFoot));

    public bool AnyMarked => Marks.Any(mark => mark.IsActiveSelf);

    private SceneObject[] Marks => [nameError, surnameError, birthDateError, weightError, heightError];

    /// <summary>Empties the form, the dates too.</summary>
    public void Reset()
    {
        foreach (var field in (InputField[])[name, surname, weight, height, notes])
            field.Value = "";
        LockNames(false);
        birthDate.OnResult(default);
        injuryDate.OnResult(default);
        injury.Show(null);
        SetSwitches(male: true, left: true, metric: true);
        storedSide = "";
    }

    /// <summary>Shows a stored patient, in the units of their registration. The names are locked: an edit is matched by them.</summary>
    public void Fill(string patientId)
    {
        var patient = DB.Current.First("patients",
            [
                "name", "lastname", "birth_date", "surgery_date", "weight", "height", "use_imperial", "gender", "side", "user_typology",
                "notes",
            ],
            new() { ["id"] = patientId })!;
        var metric = patient["use_imperial"] != "0";
        name.Value = patient["name"];
        surname.Value = patient["lastname"];
        LockNames(true);
        weight.Value = DbText.Of(Math.Round(patient.Double("weight") * (metric ? 1 : PoundsPerKilogram), 1));
        height.Value = DbText.Of(Math.Round(patient.Double("height") / (metric ? 1 : CentimetresPerFoot), 2));
        notes.Value = patient["notes"];
        birthDate.OnResult(patient.Date("birth_date") ?? default);
        injuryDate.OnResult(patient.Date("surgery_date") ?? default);
        injury.Show(patient["user_typology"]);
        storedSide = patient["side"];
        SetSwitches(male: patient["gender"] != "female", left: storedSide != "right", metric, sideShown: storedSide is "left" or "right");
    }

    /// <summary>Takes a field's red mark away as soon as it is edited, so that the marks left are on fields still to mend.</summary>
    /// <param name="allMended">Called when an edit has taken the last mark away.</param>
    public void ClearMarksWhenEdited(Action allMended)
    {
        void Unmark(SceneObject mark)
        {
            if (!mark.IsActiveSelf)
                return;
            mark.SetActive(false);
            if (!AnyMarked)
                allMended();
        }

        foreach (var (field, mark) in ((InputField, SceneObject)[])[(name, nameError), (surname, surnameError), (weight, weightError),
                     (height, heightError)])
            field.Changed += _ => Unmark(mark);
        birthDate.Picked += () => Unmark(birthDateError);
    }

    public void HideErrors()
    {
        foreach (var frame in Marks)
            frame.SetActive(false);
    }

    /// <summary>The patient as the server takes it. The form must have passed its checks.</summary>
    public JsonBody Body()
    {
        var kilograms = Kilograms!.Value;
        var centimetres = Centimetres!.Value;
        return new JsonBody
        {
            ["user_typology"] = injury.Code,
            ["surgery_date"] = Day(injuryDate),
            ["birth_date"] = Day(birthDate),
            ["weight"] = (int)Math.Round(kilograms),
            ["height"] = (int)Math.Round(centimetres),
            ["bmi"] = (float)(kilograms / Math.Pow(centimetres / 100, 2)),
            ["notes"] = notes.Value,
            ["side"] = side.Undecided ? storedSide : side.left ? "left" : "right",
            ["gender"] = gender.left ? "male" : "female",
            ["name"] = name.Value,
            ["lastname"] = surname.Value,

            // The server's flag reads the other way round than its name.
            ["use_imperial"] = weightUnit.up || heightUnit.up ? 1 : 0,
        };
    }

    private static string Day(DatePlugin field) => field.date.ToString("yyy-MM-dd", CultureInfo.InvariantCulture);

    // Point and comma both mark decimals: read as a thousands separator, either would turn 5.75 feet into 575.
    private static double? Number(InputField field) =>
        double.TryParse(field.Value.Trim().Replace(',', '.'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    private static double? Plausible(double? measure) => measure is >= 1 and < int.MaxValue ? measure : null;

    private void SetSwitches(bool male, bool left, bool metric, bool sideShown = true)
    {
        gender.left = male;
        side.left = left;
        side.Undecided = !sideShown;
        weightUnit.up = heightUnit.up = metric;
        foreach (var toggle in (TwoWaySwitch[])[gender, side, weightUnit, heightUnit])
            toggle.Redraw(position: true);
    }

    /// <summary>Locked names keep the colour of what was typed, so that they do not read as the hints of empty fields.</summary>
    private void LockNames(bool locked)
    {
        foreach (var field in (InputField[])[name, surname])
        {
            field.Interactable = !locked;
            field.Colors = locked ? LockedColors : new();
        }

        nameLock.SetActive(locked);
        surnameLock.SetActive(locked);
    }
}
