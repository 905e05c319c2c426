/*
 * Seats one randomly picked monster on a shelf and lights the two together. createMonster has to
 * run before id or hightlight is used, because currMoster starts out null.
 */
namespace Aldimor.Games.Monsters;

/// <summary>A shelf, with one monster on it.</summary>
public sealed class Mensola(IReadOnlyList<Template> monsters) : Actor
{
    private static readonly Vector3 Seat = new(0, 1.6f, -0.1f);

    public Monster currMoster = null!;
    public SceneObject picture = null!;

    public int id => currMoster.id;

    public void createMonster(int number)
    {
        currMoster?.Object.Destroy();
        // Instantiated under the shelf before setSprite, which paints the art at the scale
        // inherited from it.
        currMoster = Rng.Shared.Pick(monsters).Instantiate(Object).Require<Monster>();
        currMoster.setSprite(number);
        currMoster.Transform.LocalPosition = Seat;
    }

    /// <inheritdoc cref="Monster.hightlight"/>
    public void hightlight(bool state, bool avoidTag, bool sound)
    {
        picture.Require<WorldSprite>().Order = state ? MonstersGame.ShiningShelfOrder : MonstersGame.ShelfOrder;
        currMoster.hightlight(state, avoidTag, sound);
    }
}
