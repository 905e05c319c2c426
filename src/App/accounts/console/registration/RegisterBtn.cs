namespace Aldimor.Accounts;

/// <summary>The form's main button. It checks the fields, looks for the name on the server's list, and sends the patient.</summary>
public sealed class RegisterBtn : Behaviour
{
    public required PatientForm form;
    public required UsersClick list;

    /// <summary>The form's page.</summary>
    public SceneObject panel = null!;

    public Translation title = null!, caption = null!;
    public SceneObject errorPanel = null!;
    public Translation errorText = null!;

    /// <summary>Covers the form while the server is being asked.</summary>
    public SceneObject busy = null!;

    private string? editedId;

    /// <summary>Whether the message shown speaks of the fields that are marked.</summary>
    private bool messageOnMarks;

    /// <summary>True registers a new patient, false edits the one of the same name.</summary>
    public bool register => editedId == null;

    /// <summary>A name as it is compared: in lower case, with single blanks.</summary>
    public static string Clean(string fullName) =>
        string.Join(' ', fullName.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)).ToLowerInvariant();

    /// <param name="patientId">The patient to edit; null for a new one.</param>
    public void Open(string? patientId)
    {
        editedId = patientId;
        title.code = register ? "NEW_PATIENT" : "EDIT_PATIENT";
        caption.code = register ? "REGISTER" : "SAVE_LABEL";
        panel.SetActive(true);
        ClearErrors();
        if (patientId == null)
            form.Reset();
        else
            form.Fill(patientId);
    }

    public void OnClick()
    {
        if (busy.IsActiveSelf)
            return;

        ClearErrors();
        if (Compiled() is { } fault)
        {
            SetErrorPanel(fault);
            return;
        }

        busy.SetActive(true);
        StartRoutine(ConsoleStore.Fetch<UserData>(Api.Patients, OnResponse, this));
    }

    /// <summary>A message about the marked fields goes with the last mark; one about the server stays until the next try.</summary>
    public void OnMarksMended()
    {
        if (messageOnMarks)
            errorPanel.SetActive(false);
    }

    public void OnCloseButton()
    {
        panel.SetActive(false);
        list.OnClick(refresh: false);
    }

    /// <summary>Shows the frame of a field that fails.</summary>
    private static bool Check(bool passes, SceneObject frame)
    {
        frame.SetActive(!passes);
        return passes;
    }

    private static bool FieldCompiled(InputField field, SceneObject frame) => Check(!string.IsNullOrWhiteSpace(field.Value), frame);

    /// <summary>Whether the date is in the past.</summary>
    private static bool FieldValid(DatePlugin date, SceneObject frame) => Check(date.date < Clock.Today, frame);

    /// <summary>The translation key of what is wrong with the fields; null when nothing is.</summary>
    private string? Compiled()
    {
        bool[] filled =
        [
            FieldCompiled(form.name, form.nameError),
            FieldCompiled(form.surname, form.surnameError),
            Check(form.birthDate.IsPicked, form.birthDateError),
            FieldCompiled(form.weight, form.weightError),
            FieldCompiled(form.height, form.heightError),
        ];
        if (filled.Contains(false))
            return "EMPTY_FIELDS";
        if (!FieldValid(form.birthDate, form.birthDateError))
            return "INVALID_DATE";

        bool[] readable = [Check(form.Kilograms != null, form.weightError), Check(form.Centimetres != null, form.heightError)];
        return readable.Contains(false) ? "INVALID_MEASURES" : null;
    }

    private void OnResponse(UserData[]? patients)
    {
        if (patients == null)
        {
            SetErrorPanel("PATIENT_NOT_SAVED");
            return;
        }

        var namesakes = patients.Where(other => Clean($"{other.name_lastname.name} {other.name_lastname.lastname}") == Clean(form.FullName))
            .Select(other => DbText.Of(other.id)).ToList();
        if (editedId == null && namesakes.Count > 0)
        {
            form.nameError.SetActive(true);
            form.surnameError.SetActive(true);
            SetErrorPanel("ERROR_USER_REGISTERED");
        }
        else if (editedId == null)
        {
            Send(new Post(""), Api.Patients);
        }
        else if (namesakes.Contains(editedId))
        {
            // Of two patients with one name, it must be the one whose row was opened.
            Send(new Put(""), Api.Patient(editedId));
        }
        else
        {
            SetErrorPanel("PATIENT_GONE");
        }
    }

    private void Send(Post call, string path) => StartRoutine(call.do_call(Helper.ActualUrl(path), form.Body(), OnRegResponse, this));

    private void OnRegResponse(Response response)
    {
        // Even without an answer the server may have taken the patient.
        UsersClick.updated = false;
        if (!response.IsAccepted)
        {
            SetErrorPanel("PATIENT_NOT_SAVED");
            return;
        }

        UsersClick.after_select = [form.name.Value, form.surname.Value];
        OnCloseButton();
    }

    private void SetErrorPanel(string key)
    {
        busy.SetActive(false);
        errorText.code = key;
        errorText.Retranslate();
        errorPanel.SetActive(true);
        messageOnMarks = form.AnyMarked;
    }

    private void ClearErrors()
    {
        form.HideErrors();
        errorPanel.SetActive(false);
        busy.SetActive(false);
    }
}
