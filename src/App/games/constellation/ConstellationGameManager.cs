namespace Aldimor.Games.Constellation;

/// <summary>The rules of the star game: one star is lit at a time, and a constellation that is joined up shows its figure.</summary>
public sealed class ConstellationGameManager : TwoAngleGame
{
    /// <summary>The sight crosses the sky between minus and plus this angle.</summary>
    public const float SpanDegrees = 40;

    /// <summary>Where the sight can go.</summary>
    public static readonly Rect Sky = Rect.FromCorners(new Vector2(-7, -5.5f), new Vector2(7, 4.5f));

    private static readonly AngleMap Reach = new(Sky, SpanDegrees);

    private const float AngleLimit = 75;
    private const int Successes = 6, StarsPerSuccess = 3;
    private const float FadeInSeconds = 3, AdmireSeconds = 1, GoalEndSeconds = 3;

    /// <summary>By level.</summary>
    private static readonly CONSTELLATIONS[] FirstConstellations = [CONSTELLATIONS.Aquila, CONSTELLATIONS.Draco, CONSTELLATIONS.Cancer];

    /// <summary>The parent of the twelve constellations.</summary>
    public SceneObject constellations = null!;
    public ShootingStar sight = null!;
    public ReachMarks reachMarks = null!;

    /// <summary>For the even constellations, and for the odd.</summary>
    public SoundSource music1Audio = null!, music2Audio = null!;

    /// <summary>The stars joined in the tutorial, and then those joined in play.</summary>
    public int markersDone;

    private CONSTELLATIONS currConstellationActive;
    private List<SceneObject> currConstMarkers = [];

    /// <summary>Each joins the marker of its index to the next.</summary>
    private List<WorldLine> linesRenderers = [];

    /// <summary>The tutorial's step whose opening action is done.</summary>
    private int begunStep;

    public bool movementDone => reachMarks.IsDone;

    /// <summary>The star to be joined next; null between two constellations.</summary>
    public SceneObject? LitMarker => currConstMarkers.Find(marker => marker.IsActive);

    protected override float CountdownDelay => 1.5f;

    private SceneObject Current => constellations.Child(currConstellationActive.ToString());

    /// <summary>The angles that put the sight on a point.</summary>
    public Vector2 AnglesFor(Vector2 point) => Reach.DegreesAt(point, VerticalSign);

    public override void Tutorial(int step)
    {
        MoveSight();
        if (step == 0)
        {
            reachMarks.Check(sight.Transform.Position.XY, Effects);
            return;
        }

        if (step != begunStep)
            BeginStep(step);
        drawLine();
    }

    public override void SkipTutorial()
    {
        StopAllRoutines();
        reachMarks.Object.SetActive(false);
        sight.Object.SetActive(false);
        HideConstellations();
        markersDone = 0;
        base.SkipTutorial();
    }

    public override void StartGame()
    {
        base.StartGame();
        MoveSight();
        sight.Object.SetActive(true);
        setConstellationActive(FirstConstellations[difficulty - 1]);
    }

    // Points would otherwise move the bar, which counts stars.
    public override void Score(int points)
    {
        base.Score(points);
        ReportProgress();
    }

    protected override void Prepare()
    {
        GameLogic.repetitionsIdealDefault = Successes;
        sight.collisionCallbackListener = activateNextMarker;
    }

    protected override void Play()
    {
        MoveSight();
        drawLine();
        ReportProgress();
        if (GameLogic.repetitionPerc >= 1)
            EndAtGoal(GoalEndSeconds);
    }

    protected override void WindDown()
    {
        sight.Object.SetActive(false);
        drawLine();
        StopMusic();
    }

    private void BeginStep(int step)
    {
        begunStep = step;
        reachMarks.Object.SetActive(false);
        if (step == 1)
            setConstellationActive(CONSTELLATIONS.Aquila);
        else
            StartRoutine(lightUpAndNewConstellation());
    }

    private void ReportProgress() => GameLogic.SetRepPerc((float)markersDone / (StarsPerSuccess * GameLogic.repetitionsIdealDefault));

    private void MoveSight()
    {
        if (sight.isSettingPosition)
            return;

        var point = Reach.PointAt(AnglesWithin(AngleLimit), VerticalSign);
        sight.Transform.Position = Vector2.Clamp(point, Sky.Min, Sky.Max).WithZ(0);
    }

    private void drawLine()
    {
        var lit = currConstMarkers.FindIndex(marker => marker.IsActive);
        if (lit > 0)
            sight.drawLineBetweenPoints(linesRenderers[lit - 1], StarAt(lit - 1), StarAt(lit));

        Vector3 StarAt(int index) => currConstMarkers[index].Transform.Position;
    }

    private void activateNextMarker()
    {
        if (LitMarker is not { } marker)
            return;

        // The sight may have had its turn after this frame's drawing, which would leave the line a little short.
        drawLine();
        markersDone++;
        var (index, position) = (currConstMarkers.IndexOf(marker), marker.Transform.Position);
        Effects.Hit(position, ScoreInPlay(scoreValue) ? scoreValue : 0, ConstellationSounds.Joined(index));
        Current.Child("markedStars").AddChild(ConstellationGame.MarkedStar(position));
        marker.SetActive(false);
        if (index + 1 < currConstMarkers.Count)
            currConstMarkers[index + 1].SetActive(true);
        else if (initialized)
            StartRoutine(lightUpAndNewConstellation());
    }

    private IEnumerator lightUpAndNewConstellation()
    {
        Effects.Play(ConstellationSounds.Figure);
        var figure = Current.Require<WorldSprite>();
        for (var elapsed = 0f; elapsed < FadeInSeconds; elapsed += Time.Delta)
        {
            figure.Color = Color.White.WithAlpha(elapsed / FadeInSeconds);
            yield return null;
        }

        figure.Color = Color.White;
        yield return Wait.Seconds(AdmireSeconds);
        if (Enum.IsDefined(currConstellationActive + 1))
            setConstellationActive(currConstellationActive + 1);
    }

    /// <summary>Shows a constellation afresh: without its figure and its lines, and with its first star lit.</summary>
    private void setConstellationActive(CONSTELLATIONS name)
    {
        HideConstellations();
        currConstellationActive = name;
        currConstMarkers = [.. Current.Child("markers").Children];
        linesRenderers = Current.Child("lines").GetAllInChildren<WorldLine>(includeInactive: true);

        Current.Require<WorldSprite>().Color = Color.White.WithAlpha(0);
        Current.Child("markedStars").DestroyChildren();
        linesRenderers.ForEach(line => line.Points = []);
        foreach (var (index, marker) in currConstMarkers.Index())
            marker.SetActive(index == 0);
        Current.SetActive(true);
        ((int)name % 2 == 0 ? music1Audio : music2Audio).Play();
    }

    private void HideConstellations()
    {
        foreach (var constellation in constellations.Children)
            constellation.SetActive(false);
        StopMusic();
    }

    private void StopMusic()
    {
        music1Audio.Stop();
        music2Audio.Stop();
    }
}
