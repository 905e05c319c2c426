namespace Aldimor.Games;

/// <summary>The pieces that every game's world is built of.</summary>
public static class GameKit
{
    public const float CameraDistance = 10;

    /// <summary>A camera without perspective, with a backdrop. At a half height of 5 it shows 16 by 10 units about the origin.</summary>
    public static SceneObject View(Art backdrop, float halfHeight = 5) =>
        new SceneObject("Camera").With(new Camera { HalfHeight = halfHeight }, new Backdrop(backdrop)).Placed(0, 0, -CameraDistance);

    /// <summary>A thing that shows a piece of art. A higher order is drawn over a lower.</summary>
    public static SceneObject Thing(string name, Art? art, int order = 0, params IEnumerable<SceneObject?> children) =>
        new SceneObject(name, children).With(new WorldSprite(art) { Order = order });

    /// <summary>A source of its own for a sound that is stopped or that loops. Others go through <see cref="GameEffects.Play"/>.</summary>
    public static SceneObject Sound(string name, SoundClip clip, bool loop = false, float volume = 1) =>
        new SceneObject(name).With(new SoundSource { Clip = clip, Loop = loop, Volume = volume, PlayOnEnable = false });

    /// <summary>A canvas for a game's own <see cref="Kit"/> pieces, under the tutorial. The game page takes its top 200 units.</summary>
    public static SceneObject Overlay(params IEnumerable<SceneObject?> children) =>
        Kit.Root("Overlay", OpeningScreen.CanvasOrder - 1, children);

    extension(SceneObject target)
    {
        /// <summary>Sets the local position.</summary>
        public SceneObject Placed(float x, float y, float z = 0)
        {
            target.Transform.LocalPosition = new Vector3(x, y, z);
            return target;
        }

        /// <summary>Sets the local rotation: degrees anticlockwise on the screen.</summary>
        public SceneObject Turned(float degrees)
        {
            target.Transform.LocalRotation = Rotation.Euler(0, 0, degrees);
            return target;
        }

        public SceneObject Scaled(float scale)
        {
            target.Transform.LocalScale = new Vector3(scale);
            return target;
        }
    }
}
