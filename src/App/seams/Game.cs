namespace Aldimor;

public class Game : Activity;
