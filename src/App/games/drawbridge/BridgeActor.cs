namespace Aldimor.Games.Drawbridge;

/// <summary>The bridge. It slams onto the bank once each time that it is lowered.</summary>
public sealed class BridgeActor : ContactBehaviour
{
    public const string Terrain = "terrainColliders";

    /// <summary>The z of its rotation's quaternion at about 14 degrees up.</summary>
    private const float RaisedZ = -0.12f;

    public required GameEffects effects;

    private bool canPuffSoil;

    protected override void OnUpdate() => canPuffSoil |= Transform.LocalRotation.Z < RaisedZ;

    protected override void OnContactEnter(Contact contact)
    {
        if (!canPuffSoil || contact.Other.Name != Terrain)
            return;

        canPuffSoil = false;
        Log.Info("Playing Effect");
        effects.Throw(Transform.ToWorld(-Vector3.UnitX * DrawbridgeGame.BridgeLength), DrawbridgeArt.Soil());
        effects.Play(DrawbridgeSounds.Slam);
    }
}
