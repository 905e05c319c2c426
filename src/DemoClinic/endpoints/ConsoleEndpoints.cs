/*
 * Serves the clinician's side of the clinic: the patient list, registering and editing patients,
 * the ready-made plans, and giving a tablet over to a patient. Registering and editing share a
 * path: ReadForm turns the posted body into PersonalData or throws a Refusal, and ListEntry builds
 * the answer, as it does for each row of the list. The patients are held in call.State, so what
 * Register, Edit and HandOver change there outlasts the request. SavedPlans stands apart and works
 * only from the fixed programmes.
 */
using Microsoft.AspNetCore.Http;

namespace Tarvo.DemoClinic;

/// <summary>The clinician's console: patients, saved plans and the hand-over of a tablet.</summary>
internal static class ConsoleEndpoints
{
    /// <summary>
    /// ReadForm reads its values by these keys, so a key added there has to be declared here too.
    /// The bmi is accepted but not read, because ListEntry works it out from weight and height.
    /// </summary>
    private static readonly BodyShape Form =
        new("user_typology", "surgery_date", "birth_date", "notes", "side", "gender", "name", "lastname")
        {
            Numbers = ["weight", "height", "bmi", "use_imperial"],
        };

    private static readonly BodyShape HandOverForm = new("professional_email", "professional_password", "user_email");

    public static void Map(Routes routes)
    {
        routes.Get("professionals/patients", Access.Clinician, List);
        routes.Post("professionals/patients", Access.Clinician, Form, Register);
        routes.Post("professionals/patients/*", Access.Clinician, Form, Edit);
        routes.Get("professionals/get_saved_sequences", Access.Clinician, SavedPlans);
        routes.Post("professionals/set_patient_home", Access.Clinician, HandOverForm, HandOver);
    }

    private static Reply List(Call call) => Reply.Json(call.State.Patients.Where(patient => patient.Listed).Select(ListEntry));

    private static Reply Register(Call call)
    {
        // ReadForm throws before Add is reached, so a refused form leaves no patient in the list.
        var patient = Patients.Registered(call.State.NextPatientId(), ReadForm(call));
        call.State.Patients.Add(patient);
        return Reply.Json(ListEntry(patient), StatusCodes.Status201Created);
    }

    private static Reply Edit(Call call)
    {
        var patient = call.PatientNamed(call.LastSegment);
        // The personal data is replaced whole, so a text sent empty overwrites the stored one. The
        // patient object itself stays, and with it the id and the progress.
        patient.Person = ReadForm(call);
        return Reply.Json(ListEntry(patient));
    }

    private static PersonalData ReadForm(Call call)
    {
        // The casts cut off the fraction: 70.9 is stored as 70, and 0.5 becomes 0, which the check
        // below refuses.
        var (weight, height) = ((int)call.Number("weight"), (int)call.Number("height"));
        var (name, lastname) = (call.Text("name"), call.Text("lastname"));
        var person = new PersonalData(name, lastname, call.Text("gender"), call.Text("birth_date"), weight, height)
        {
            Pathology = call.Text("user_typology"),
            Side = call.Text("side"),
            SurgeryDate = call.Text("surgery_date"),
            Notes = call.Text("notes"),
            UseImperial = (int)call.Number("use_imperial"),
        };
        // A negative id marks a typology that is not known. Refusing it here keeps such a patient
        // out of ListEntry, which sends the id together with the name.
        if (person.PathologyId() < 0)
            throw Refusal.Invalid($"there is no user_typology '{person.Pathology}'");
        // ListEntry divides by the square of the height, so a height of zero must not get into the
        // stored data.
        if (string.IsNullOrWhiteSpace(name) || string.IsNullOrWhiteSpace(lastname) || weight <= 0 || height <= 0)
            throw Refusal.Invalid("a patient has a name, a last name, a weight and a height");
        return person;
    }

    private static object ListEntry(Patient patient)
    {
        var person = patient.Person;
        // The bmi is kilograms over metres squared, to one decimal: 70 kg at 175 cm is 70 /
        // 3.0625, sent as 22.9.
        return new
        {
            id = patient.Id,
            email = patient.UserId(),
            home_user_id = $"{patient.Id}",
            user_typology = Wire.IdCode(person.PathologyId(), person.Pathology),
            surgery_date = person.SurgeryDate,
            center_id = 1,
            birth_date = person.BirthDate,
            weight = person.WeightKg,
            height = person.HeightCm,
            bmi = Math.Round(person.WeightKg / Math.Pow(person.HeightCm / 100.0, 2), 1),
            notes = person.Notes,
            side = person.Side,
            gender = person.Gender,
            identifier = $"{person.Name} {person.Lastname}",
            use_imperial = person.UseImperial,
            active = true,
            name_lastname = new { name = person.Name, lastname = person.Lastname },
            xp = patient.Progress.Xp,
            simplified = 0,
        };
    }

    /// <summary>
    /// The id is the plan's place in the list counted from 1, so moving a plan within
    /// Programmes.SavedPlans changes its id for the tablet.
    /// </summary>
    private static Reply SavedPlans(Call call) => Reply.Json(Programmes.SavedPlans.Select((plan, index) =>
    {
        var rows = PlanRow.Of(plan.Session.Items);
        var (warmUp, coolDown) = (SessionFrame.WarmUp(plan.Session), SessionFrame.CoolDown(plan.Session));
        // A plan has one side only if its rows agree on it; a left and a right row together give
        // both. The plan needs at least one row, since All holds for an empty list and rows[0]
        // would then throw.
        var side = rows.All(row => row.Side == rows[0].Side) ? rows[0].Side : Sides.Both;
        return new
        {
            id = index + 1,
            name = call.Translate(plan.NameKey),
            duration = warmUp.Seconds + PlanRow.Seconds(rows) + coolDown.Seconds,
            side = side.ToString().ToLowerInvariant(),
            trunk_only = PlanRow.TrunkOnly(rows),
            warm_up_code = warmUp.Code,
            cool_down_code = coolDown.Code,
            warm_up_time = warmUp.Seconds,
            cool_down_time = coolDown.Seconds,
            saved_sequences_exercises = rows.Select(row => row.ToWire(call)),
        };
    }));

    private static Reply HandOver(Call call)
    {
        // The refusal of a hand-over is a 200 whose body is null.
        if (!AccountEndpoints.IsClinician(call, call.Text("professional_email"), call.Text("professional_password"))
            || call.State.FindUser(call.Text("user_email")) is not { } patient)
        {
            return Reply.Text("null");
        }

        // This is reached only when the clinician's credentials hold and the user exists. The
        // credentials are checked first, so without them no user is looked up.
        patient.HandedOver = true;
        return Reply.Json(AccountEndpoints.AccountData(patient, patient.UserId()));
    }
}
