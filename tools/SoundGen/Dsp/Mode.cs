namespace Plonkvale.SoundGen.Dsp;

/// <summary>One ringing partial of a struck or plucked body: frequency in Hz, start level and decay time constant in seconds.</summary>
internal readonly record struct Mode(double Hz, double Amp, double Tau);
