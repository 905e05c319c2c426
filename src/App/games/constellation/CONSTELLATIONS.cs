namespace Aldimor.Games.Constellation;

/// <summary>In the order of play. These are also the names of their objects.</summary>
public enum CONSTELLATIONS
{
    Aquila,
    Camelopardalis,
    LittleDipper,
    PiscisVolans,
    Draco,
    Orion1,
    Cancer,
    Pisces1,
    Leo,
    Scorpius,
    Pisces2,
    Orion2,
}
