namespace Hexmoor.Engine;

/// <summary>The weighting laid over samples before their frequencies are read, which trades sharp peaks for little leakage.</summary>
public enum FftWindow
{
    Rectangular = 0,
    Triangle = 1,
    Hamming = 2,
    Hanning = 3,
    Blackman = 4,
    BlackmanHarris = 5,
}
