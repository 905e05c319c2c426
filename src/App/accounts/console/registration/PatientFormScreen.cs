namespace Aldimor.Accounts;

/// <summary>The page "NewUserPanel", on which a patient is registered or edited.</summary>
internal static class PatientFormScreen
{
    private const float FrameWidth = 5, KnobSide = 32, TrackWidth = 44, TrackLength = 68, UnitSwitchWidth = 112, SubmitWidth = 420;

    public static SceneObject Build(RegisterBtn submit) =>
        Kit.Page("NewUserPanel",
                Kit.Header(Kit.BackButton("CloseForm", submit.OnCloseButton), Kit.Title("FormTitle", "NEW_PATIENT").Ref(out submit.title)),
                Kit.Split(Person(submit), Condition(submit.form)).Flex(),
                Kit.Footer(
                    Kit.Row(
                            Kit.Icon("ErrorIcon", Icons.AlertCircle, color: Colors.AlarmText),
                            Kit.Error("Text", "EMPTY_FIELDS").Lines(2).Flex().Ref(out submit.errorText))
                        .Named("ErrorPanel").Spaced(Sizes.SmallGap).Flex().Ref(out submit.errorPanel),
                    Kit.PrimaryButton("RegisterButton", "REGISTER", onClick: submit.OnClick, icon: Icons.Check).Width(SubmitWidth)
                        .Ref(out submit.caption).With(submit)),
                Kit.Busy("FormBusy", "LOADING").Ref(out submit.busy))
            .Inactive().Ref(out submit.panel);

    private static SceneObject Person(RegisterBtn submit)
    {
        var form = submit.form;
        SceneObject Line(string name, InputKind kind = InputKind.Any) =>
            Kit.Input(name, kind: kind).With(new BindEnter { method = submit.OnClick });

        var card = Kit.Card("Person",
            Kit.Field(Framed(Locked(Line("NameInput").Ref(out form.name), out form.nameLock), "Name", out form.nameError), "PATIENT_NAME"),
            Kit.Field(Framed(Locked(Line("SurnameInput").Ref(out form.surname), out form.surnameLock), "Surname", out form.surnameError),
                "PATIENT_SURNAME"),
            Kit.Split(
                Kit.Field(Framed(Date("BirthDateButton", out form.birthDate, birth: true), "BirthDate", out form.birthDateError),
                    "BIRTH_DATE"),
                Kit.Field(Choice("GenderButton", "GENDER_MALE", "GENDER_FEMALE", out form.gender), "PATIENT_GENDER")),
            Kit.Split(
                Measure("PATIENT_WEIGHT",
                    Framed(Line("WeightInput", InputKind.Decimal).Ref(out form.weight), "Weight", out form.weightError),
                    Unit("WeightButton", "kg", "lb", out form.weightUnit)),
                Measure("PATIENT_HEIGHT",
                    Framed(Line("HeightInput", InputKind.Decimal).Ref(out form.height), "Height", out form.heightError),
                    Unit("HeightButton", "cm", "ft", out form.heightUnit))));
        form.ClearMarksWhenEdited(submit.OnMarksMended);
        return card;
    }

    private static SceneObject Condition(PatientForm form)
    {
        var injury = form.injury = new InjuryDropdown();
        return Kit.Card("Condition",
            Kit.Field(Kit.Dropdown("InjuryDropdown", onChange: injury.OnValueChanged).With(injury), "PATIENT_CONDITION"),
            Kit.Split(
                    Kit.Field(Date("InjuryDateButton", out form.injuryDate), "SURGERY_DATE").Ref(out injury.dateCaption),
                    Kit.Field(Choice("InjurySideButton", "LEFT", "RIGHT", out form.side), "PATIENT_SIDE"))
                .Ref(out injury.details),
            Kit.Field(Kit.TextArea("NoteInput", height: 2.7f * Sizes.Control).Ref(out form.notes), "PATIENT_NOTES"));
    }

    private static SceneObject Measure(string key, SceneObject input, SceneObject unit) =>
        Kit.Field(Kit.Row(input.Flex(), unit).Named(input.Name + "Line").Spaced(Sizes.TinyGap), key);

    private static SceneObject Locked(SceneObject field, out SceneObject padlock)
    {
        padlock = Kit.Icon("Lock", Icons.LockOutline, color: Colors.Quiet).At(Anchor.Right, Sizes.SmallGap).Inactive();
        return field.Containing(padlock);
    }

    private static SceneObject Framed(SceneObject field, string subject, out SceneObject frame)
    {
        var outline = new Image
        {
            Color = Color.Clear,
            CornerRadius = Sizes.SmallCorner,
            BorderWidth = FrameWidth,
            BorderColor = Colors.Alarm,
            BlocksPointer = false,
        };
        var mark = Kit.Icon("Mark", Icons.AlertCircle, KnobSide, Colors.AlarmText)
            .At(Anchor.TopRight, Sizes.TinyGap, -KnobSide - FrameWidth);
        frame = Kit.Layer($"Error{subject}TextPanel", mark).With(outline).Inactive();
        return field.Containing(frame);
    }

    private static SceneObject Date(string name, out DatePlugin date, bool birth = false)
    {
        date = new DatePlugin { isBirthDate = birth };
        return Kit.PickerField(name, Icons.Calendar, onClick: date.OnClick).With(date);
    }

    private static SceneObject Choice(string name, string leftKey, string rightKey, out ToggleHorClick toggle)
    {
        const float Clearance = TrackLength / 2 + Sizes.SmallGap;
        toggle = new ToggleHorClick();
        return Switch(name, toggle, new Vector2(TrackLength, TrackWidth), middle: 0.5f,
            Kit.Label("LeftText", leftKey).Lines(1).TextAlign(Align.End).Span(new(0, 0), new(0.5f, 1), new Insets(Right: Clearance)),
            Kit.Label("RightText", rightKey).Lines(1).Span(new(0.5f, 0), new(1, 1), new Insets(Left: Clearance)));
    }

    private static SceneObject Unit(string name, string metric, string imperial, out ToggleClick toggle)
    {
        var beside = new Insets(Left: TrackWidth + Sizes.SmallGap);
        toggle = new ToggleClick();
        return Switch(name, toggle, new Vector2(TrackWidth, TrackLength), middle: (Sizes.TinyGap + TrackWidth / 2) / UnitSwitchWidth,
                Kit.Caption("UpText", text: metric).Bold().Lines(1).Span(new(0, 0.5f), new(1, 1), beside),
                Kit.Caption("DownText", text: imperial).Bold().Lines(1).Span(new(0, 0), new(1, 0.5f), beside))
            .Width(UnitSwitchWidth);
    }

    /// <param name="middle">The track's place as a share of the width; also the pivot, about which the knob moves.</param>
    private static SceneObject Switch(string name, TwoWaySwitch toggle, Vector2 track, float middle, params IEnumerable<SceneObject> labels)
    {
        var rail = new SceneObject("Track").Background(Colors.Raised, Image.Round).Size(track.X, track.Y).At(Anchor.Center);
        rail.Transform.AnchorMin = rail.Transform.AnchorMax = new Vector2(middle, 0.5f);
        toggle.LabelColors = (Colors.Accent, Colors.Quiet);
        var knob = new SceneObject("Image").Background(Colors.Accent, Image.Round).Size(KnobSide).At(Anchor.Center);
        return new SceneObject(name, [rail, knob, .. labels]).Height(Sizes.Control).Pivot(middle, 0.5f)
            .Tappable(toggle.OnClick).With(toggle);
    }
}
