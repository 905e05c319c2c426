namespace Aldimor.Games.Monsters;

/// <summary>The grid of shelves, and the hint with which each turn begins.</summary>
public sealed partial class MonstersGameManager
{
    /// <summary>The grid hangs so far below its container's middle.</summary>
    public const float GridDrop = 5;

    /// <summary>In the tutorial the grid stands so far to the right, so that the card at the left hides none of its shelves.</summary>
    public const float TutorialShift = 3.6f;

    private const float ClearRoomSeconds = 1;

    /// <summary>The rules of two targets and of the ghost in play. No pick of a level leads to them yet.</summary>
    private const int ExpertLevel = 3;
    private const int GhostFromStars = 2;
    private const int FindsToGrow = 12, FindsFewerPerLevel = 2;

    private static readonly Vector2 GridSize = new(24, 14);

    public required Template shelfTemplate;
    public SceneObject container = null!;

    private readonly List<Mensola> mensole = [];
    private readonly List<int> targetIndexes = [];
    private int numColumns, numRows;
    private bool increasedRow;
    private float hintTime = 1;
    private Routine? hint;

    /// <summary>The shelves whose monsters are this turn's targets.</summary>
    public IEnumerable<Mensola> Targets => targetIndexes.Select(index => mensole[index]);

    private static float ShelfScale(int rows, int colums) => colums switch
    {
        < 3 => 2.85f,
        5 => 2.75f * colums,
        _ => 2.65f * colums,
    } / (rows * colums);

    private bool foundAll() => monsterFound == targetIndexes.Count;

    private void newMonster()
    {
        monsterFound = 0;
        createMensole(numRows, numColumns);

        // A quick find can outrun the last hint, whose end would cut this one short.
        hint?.Stop();
        hint = StartRoutine(highlightTargets());
    }

    private void createMensole(int rows, int colums)
    {
        ResetGame();
        container.Transform.LocalPosition = container.Transform.LocalPosition with { X = initialized ? 0 : TutorialShift };
        var cell = GridSize / new Vector2(colums, rows);
        for (var index = 0; index < rows * colums; index++)
        {
            var (row, column) = Math.DivRem(index, colums);
            var place = new Vector2((column + 0.5f) * cell.X - GridSize.X / 2, GridSize.Y / 2 - (row + 0.5f) * cell.Y - GridDrop);
            var shelf = shelfTemplate.Instantiate(container).Named($"{index}").Placed(place.X, place.Y).Scaled(ShelfScale(rows, colums));
            mensole.Add(shelf.Require<Mensola>());
            MonstersArt.ShowAtScale(mensole[index].picture, column switch
            {
                0 => MonstersArt.mensolaSx,
                1 or 2 => MonstersArt.mensolaFront,
                _ => MonstersArt.mensolaDx,
            });
            mensole[index].createMonster(index + 1);
        }

        ChooseTargets();
    }

    private void ChooseTargets()
    {
        List<int> places = [.. Enumerable.Range(0, mensole.Count)];
        Rng.Shared.Shuffle(places);
        targetIndexes.AddRange(places.Take(difficulty >= ExpertLevel ? 2 : 1));
        foreach (var shelf in Targets)
        {
            shelf.currMoster.setYouAreATarget();
            Log.Info("Set a target");
        }
    }

    private IEnumerator highlightTargets()
    {
        pointLight.Object.SetActive(false);
        foreach (var shelf in Targets)
        {
            shelf.hightlight(state: true, avoidTag: false, sound: false);
            Log.Info("Highlightin' the monster");
        }

        yield return Wait.Seconds(hintTime);

        // A target can be found during its hint, and then stays lit.
        foreach (var shelf in Targets.Where(shelf => shelf.currMoster.Object.Tag == Monster.TargetTag))
            shelf.hightlight(state: false, avoidTag: false, sound: false);
        pointLight.Object.SetActive(true);
        if (initialized && difficulty >= ExpertLevel && GameLogic.stars >= GhostFromStars)
            ShowGhost();
    }

    /// <summary>After so many finds the next grid gains a row, and then a column, in turn.</summary>
    private void GrowWhenDue()
    {
        if (totalMonsters % (FindsToGrow - FindsFewerPerLevel * difficulty) != 0)
            return;

        if (increasedRow)
            numColumns++;
        else
            numRows++;
        increasedRow = !increasedRow;
    }

    private void ResetGame()
    {
        mensole.ForEach(shelf => shelf.Object.Destroy());
        mensole.Clear();
        targetIndexes.Clear();
    }
}
