/*
 * Builds a matrix grid from a cell template, feeds it one value and checks the shade and text of
 * the matching cell.
 */
namespace Tarvo.Tests;

public sealed class MatrixTests : StageTest
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(255, 0)]
    [InlineData(300, 0)]
    public void A_value_given_by_column_shades_the_cell_of_its_row_and_column(int value, float whiteness)
    {
        var template = new Template("Cell", () => new SceneObject("Cell", Kit.Body("value")).With(new Image(), new Cell()));
        var grid = Stage.Add(new SceneObject("Matrix").With(new Matrix { cellTemplate = template }));
        var values = new int[16, 10];
        // The cell's name is the second index followed by the first, so [12, 1] lands in "112".
        // Blue stays at 1, and 300 shades like 255.
        values[12, 1] = value;

        grid.Require<Matrix>().updateCols(values);

        var cell = grid.Child("112");
        Assert.Equal((new Color(whiteness, whiteness, 1), $"{value}"), (cell.Require<Image>().Color, cell.GetInChildren<Text>()!.Value));
    }
}
