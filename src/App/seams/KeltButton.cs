/*
 * Adds nothing to Behaviour, but gives buttons a common type that can be subclassed.
 */
namespace Aldimor;

public class KeltButton : Behaviour;
