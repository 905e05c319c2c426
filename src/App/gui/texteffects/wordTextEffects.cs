/*
 * Records where each word starts and how long it is, so that the base class's update can ask which
 * word a corner belongs to and move the word's characters together.
 */
namespace Aldimor.GUI;

/// <summary>Shakes each word by itself. The words are those of the text at the start.</summary>
public sealed class wordTextEffects : ShakingText
{
    public List<int> wordIndexes { get; } = [];

    public List<int> wordLengths { get; } = [];

    protected override void OnStart()
    {
        var start = 0;
        foreach (var word in textMesh.Plain.Split(' '))
        {
            wordIndexes.Add(start);
            wordLengths.Add(word.Length);
            // The extra 1 steps over the space that Split removed, which keeps the starts in step
            // with character numbers.
            start += word.Length + 1;
        }
    }

    protected override int? PieceOf(int corner)
    {
        var character = corner / CornersPerCharacter;
        var word = wordIndexes.FindLastIndex(start => start <= character);
        // In "ab cd" the starts are 0 and 3, so character 2, the space, falls to word 0 but lies
        // past its length and stays still.
        return character < wordIndexes[word] + wordLengths[word] ? word : null;
    }

    protected override Vector2 Stomp(float t) => new(MathF.Sin(t), 0);
}
