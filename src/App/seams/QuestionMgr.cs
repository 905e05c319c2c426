/*
 * A plain class without members, and unlike ActivityMgr not a Behaviour.
 */
namespace Aldimor;

public sealed class QuestionMgr;
