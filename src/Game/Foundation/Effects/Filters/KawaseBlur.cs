/// <summary>The blur of story backgrounds and of <see cref="CameraBlur"/>, active from two passes on.</summary>
public sealed class KawaseBlur : BlurFilter;
