namespace Aldimor.Partner;

/// <summary>The card of a ring page that shows the run: the two readings, their graphs, and a veil over the time still to come.</summary>
public sealed class RingMonitor : Behaviour
{
    private const int LowestSaturation = 80, HighestSaturation = 100;
    private const int RoundUpAboveSeconds = 30;

    /// <summary>The pulse graph's top is a multiple of this many beats a minute, so that its scale reads at a glance.</summary>
    private const int PulseScaleStep = 10;
    private const float Tangent = 1, LeastLabelGap = 2;

    // How the card makes room for the figures of the end panel.
    private const float EndScale = 0.9f, EndDrop = 50;

    public Text title = null!, currentTime = null!, durationTime = null!, bpm = null!, saturation = null!;
    public GraphManager pulsationGraph = null!, saturationGraph = null!;

    /// <summary>The figures of each graph's top and bottom edge.</summary>
    public Text pulseTop = null!, pulseBottom = null!, saturationTop = null!, saturationBottom = null!;

    /// <summary>The saturation's icon, which turns into a warning as the figure turns the alarm colour, so that not colour alone tells it.</summary>
    public Image saturationMark = null!;

    /// <summary>The pulse's icon, which turns into a warning as the figure turns the alarm colour.</summary>
    public Image pulseMark = null!;

    public SceneObject movingPanel = null!;

    /// <summary>The words under each reading's figure that say, at the end, that it is the last one.</summary>
    public SceneObject pulseLast = null!, saturationLast = null!;

    /// <summary>
    /// Says that the ring does not answer, from the first missing reading until readings flow again or its panel opens; once the run
    /// takes no more readings, nothing waits for them.
    /// </summary>
    public SceneObject silenceCue = null!;

    private float duration;
    private int pulseScaleTop;

    /// <summary>The run's top rate and the patient's saturation threshold, outside which a reading is in alarm; 0 for none.</summary>
    private int pulseLimit, saturationLimit;
    private bool isAtEnd, isRecordingOver;

    /// <summary>The readings of the run's last sample, as they were recorded and drawn.</summary>
    private (int Pulse, int Oxygen) lastSample;

    /// <summary>The width that stands for a second.</summary>
    public float spaceToDuration => Width / duration;

    private float Width => pulsationGraph.Transform.Size.X;

    public static string DurationLabel(int seconds) => $"{seconds / 60 + (seconds % 60 > RoundUpAboveSeconds ? 1 : 0)} min";

    /// <summary>
    /// The pulse graph's top: the highest rate that it must hold, rounded up to a round figure. It starts from the plan's highest rate,
    /// and grows with any higher rate that the ring reports.
    /// </summary>
    public static int PulseScaleTop(int highestRate) => Math.Max(1, (highestRate + PulseScaleStep - 1) / PulseScaleStep) * PulseScaleStep;

    /// <summary>
    /// The top that holds a reading below it, with half a step above it when it must rise, so that the line does not run along the
    /// graph's edge: a reading at the top would pass for one cut off there.
    /// </summary>
    public static int PulseScaleTop(int top, int reading) => reading < top ? top : PulseScaleTop(reading + PulseScaleStep / 2);

    /// <param name="maxRate">The run's top rate, above which a pulse is in alarm.</param>
    /// <param name="lowestSaturation">The patient's threshold, under which a saturation is in alarm.</param>
    public void Begin(string exerciseTitle, float seconds, int minRate, int maxRate, int lowestSaturation)
    {
        var rate = O2Ring.Current?.PulseRate ?? 0;
        (duration, pulseScaleTop, pulseLimit, saturationLimit) =
            (seconds, PulseScaleTop(PulseScaleTop(maxRate), rate), maxRate, lowestSaturation);
        title.Value = exerciseTitle;
        durationTime.Value = DurationLabel((int)seconds);
        bpm.Value = saturation.Value = "-";
        lastSample = (0, 0);
        isRecordingOver = false;
        ShowSaturationState(low: false);
        ShowPulseState(high: false);
        SetAtEnd(false);
        Layout.SettleNow();
        ShowTime(0);

        var (pulse, oxygen) = Plottable(rate, O2Ring.Current?.BloodOxygenLevel ?? 0);
        Start(pulsationGraph, pulse / pulseScaleTop, minRate, pulseScaleTop);
        Start(saturationGraph, (oxygen - LowestSaturation) / (HighestSaturation - LowestSaturation), LowestSaturation, HighestSaturation);

        // The pulse is drawn from 0, whatever the lowest rate of the phases.
        (pulseTop.Value, pulseBottom.Value) = ($"{pulseScaleTop} BPM", "0 BPM");
        (saturationTop.Value, saturationBottom.Value) = ($"{HighestSaturation} %", $"{LowestSaturation} %");
    }

    public void ShowTime(float seconds)
    {
        var progress = Math.Clamp(seconds / duration, 0, 1);
        currentTime.Value = $"{(int)seconds / 60:D2}:{(int)seconds % 60:D2}";
        movingPanel.Transform.OffsetMin = movingPanel.Transform.OffsetMin with { X = Width * progress };

        // The label travels a little slower than the veil's edge, so that it stays within the graphs at both ends.
        var label = currentTime.Transform;
        label.AnchoredPosition = label.AnchoredPosition with { X = (Width - label.Size.X) * progress };
        var gap = Width - durationTime.Transform.Size.X - label.AnchoredPosition.X - label.Size.X;
        durationTime.Object.SetActive(gap >= LeastLabelGap);
    }

    /// <param name="low">The saturation is under the patient's threshold: the figure shows it at once, before any alert is raised.</param>
    /// <param name="high">The pulse is above the run's top rate, which the end's figures hold it to as well.</param>
    public void ShowSample(float seconds, int heartRate, int oxygenPercentage, bool low, bool high = false)
    {
        lastSample = (heartRate, oxygenPercentage);
        ShowReadings(heartRate, oxygenPercentage);
        ShowSaturationState(low);
        ShowPulseState(high);
        if (heartRate >= pulseScaleTop)
            RaisePulseScale(heartRate);
        var (pulse, oxygen) = Plottable(heartRate, oxygenPercentage);
        pulsationGraph.AddPointPulmora(pulse, seconds, Tangent);
        saturationGraph.AddPoint(oxygen, seconds, Tangent);
    }

    /// <summary>
    /// The run takes no more samples: from now on, on every page that follows its clock, the figures are its last readings, whatever the
    /// ring does.
    /// </summary>
    public void EndRecording()
    {
        isRecordingOver = true;
        ShowLastSample();
    }

    /// <summary>
    /// A silent ring keeps its last readings, which must not pass for live ones. Behind the ring's panel, while the run waits for the
    /// patient, the figures follow the ring as the panel's do. Once the run is over they are its last readings, whatever the ring does.
    /// </summary>
    protected override void OnUpdate()
    {
        var silent = IsRingSilent;
        var live = !isAtEnd && !isRecordingOver;
        if (silent && !silenceCue.IsActiveSelf && live)
            bpm.Value = saturation.Value = "-";
        silenceCue.SetActive(silent && live);
        if (live && Helper.Find(LostSensorPanel.PanelName) is { IsActive: true } && O2Ring.Current?.LiveReadings is var (pulse, oxygen))
        {
            ShowFigures(pulse, oxygen);
            var (high, low) = AlarmsOf(pulse, oxygen);
            ShowSaturationState(low);
            ShowPulseState(high);
        }
    }

    /// <summary>Which of two readings are outside the run's limits. A reading of 0 is none, and in alarm of nothing.</summary>
    public (bool PulseHigh, bool SaturationLow) AlarmsOf(int pulse, int oxygen) =>
        (pulseLimit > 0 && pulse > pulseLimit, oxygen > 0 && oxygen < saturationLimit);

    /// <summary>A saturation's figure and its icon, in alarm or not: the run's and those of the ring's panel look alike.</summary>
    public static void ShowSaturationState(Text figure, Image mark, bool low)
    {
        figure.Color = low ? Colors.AlarmText : Colors.Text;
        mark.Sprite = Sprites.Of(low ? Icons.WaterPercentAlert : Icons.WaterPercent);
        mark.Color = low ? Colors.AlarmText : Colors.Sky;
    }

    /// <summary>A pulse's figure and its icon, in alarm or not.</summary>
    public static void ShowPulseState(Text figure, Image mark, bool high)
    {
        figure.Color = high ? Colors.AlarmText : Colors.Text;
        mark.Sprite = Sprites.Of(high ? Icons.HeartFlash : Icons.HeartPulse);
    }

    /// <summary>The readings shown last may be the ring's since, behind its panel while the run waited for the patient.</summary>
    private void ShowLastSample() => ShowFigures(lastSample.Pulse, lastSample.Oxygen);

    private static bool IsRingSilent =>
        O2Ring.Current is { IsLate: true } && Helper.Find(LostSensorPanel.PanelName) is not { IsActive: true };

    private void ShowReadings(int heartRate, int oxygenPercentage)
    {
        var silent = IsRingSilent;
        ShowFigures(silent ? 0 : heartRate, silent ? 0 : oxygenPercentage);
    }

    /// <summary>A reading of 0 is none.</summary>
    private void ShowFigures(int pulse, int oxygen)
    {
        bpm.Value = pulse > 0 ? $"{pulse} BPM" : "-";
        saturation.Value = oxygen > 0 ? $"{oxygen} %" : "-";
    }

    private void ShowSaturationState(bool low) => ShowSaturationState(saturation, saturationMark, low);

    private void ShowPulseState(bool high) => ShowPulseState(bpm, pulseMark, high);

    /// <summary>Makes room for the end panel, or takes it back.</summary>
    public void SetAtEnd(bool atEnd)
    {
        if (atEnd == isAtEnd)
            return;

        isAtEnd = atEnd;
        if (atEnd)
            ShowLastSample();
        movingPanel.SetActive(!atEnd);
        pulseLast.SetActive(atEnd);
        saturationLast.SetActive(atEnd);
        Transform.LocalScale = new Vector3(1, atEnd ? EndScale : 1, 1);
        Transform.AnchoredPosition += new Vector2(0, atEnd ? -EndDrop : EndDrop);
    }

    /// <summary>A rate at or above the pulse graph's top raises it to hold that rate, and what is drawn is redrawn to scale.</summary>
    private void RaisePulseScale(int heartRate)
    {
        pulseScaleTop = PulseScaleTop(pulseScaleTop, heartRate);
        pulsationGraph.RaiseTopPulmora(pulseScaleTop);
        pulseTop.Value = $"{pulseScaleTop} BPM";
    }

    /// <summary>The readings, kept within their graphs.</summary>
    private (float Pulse, float Oxygen) Plottable(int pulse, int oxygen) =>
        (Math.Clamp(pulse, 0, pulseScaleTop), Math.Clamp(oxygen, LowestSaturation, HighestSaturation));

    private void Start(GraphManager graph, float heightShare, int min, int max)
    {
        graph.reset();
        graph.init(0, heightShare * graph.Transform.Size.Y, duration, max, min);
        graph.draw = true;
        graph.Play();
    }
}
