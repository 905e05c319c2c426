/*
 * A behaviour without members of its own, which cannot be subclassed.
 */
namespace Aldimor;

public sealed class LocalDBMgr : Behaviour;
