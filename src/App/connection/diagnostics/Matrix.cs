using System.Globalization;

namespace Aldimor.Connection;

/// <summary>A diagnostic grid of byte values, such as the pressure cells under one foot.</summary>
public sealed class Matrix : Behaviour
{
    private const int Rows = 10, Columns = 16;

    /// <summary>Makes an object with a <see cref="Cell"/>.</summary>
    public required Template cellTemplate;

    private readonly Cell[,] cells = new Cell[Rows, Columns];

    public static int getIndexFromName(string name) => int.Parse(name, CultureInfo.InvariantCulture);

    /// <param name="values">By column, then by row.</param>
    public void updateCols(int[,] values) => ForEachCell((row, column) => cells[row, column].updateText(values[column, row]));

    protected override void OnCreate() =>
        ForEachCell((row, column) => cells[row, column] = cellTemplate.Instantiate(Object).Named($"{row}{column}").Require<Cell>());

    private static void ForEachCell(Action<int, int> visit)
    {
        for (var i = 0; i < Rows * Columns; i++)
            visit(i / Columns, i % Columns);
    }
}

/// <summary>One value, on a ground that goes from white at 0 to blue at 255.</summary>
public sealed class Cell : Behaviour
{
    public void updateText(int value)
    {
        Object.Require<Image>().Color = Color.Lerp(Color.White, new Color(0, 0, 1), value / 255f);
        Object.GetInChildren<Text>()?.Value = DbText.Of(value);
    }
}
