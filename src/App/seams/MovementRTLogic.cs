/*
 * Adds a hasMoved flag to the live logic, for subclasses that follow a movement.
 */
namespace Aldimor;

public abstract class MovementRTLogic(KeltDeviceMgr devMgr) : RealTimeLogic(devMgr)
{
    public bool hasMoved { get; set; }
}
