namespace Aldimor;

public sealed class VideoEnv : Page;
