namespace Lots.ContentGen.Sounds;

/// <summary>
/// A small room: eight damped feedback combs in parallel, then four all-passes (the classic
/// Schroeder–Moorer layout). Gives the wet signal only; the track mixes it under the dry one.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];

    private readonly double[][] _combs;
    private readonly double[] _combStore;
    private readonly int[] _combPos;
    private readonly double[][] _allPasses;
    private readonly int[] _allPassPos;
    private readonly double _feedback;
    private readonly double _damp;

    /// <param name="size">0..1: how long the tail rings (0.5 a room, 0.85 a hall).</param>
    /// <param name="damp">0..1: how fast the highs die in the tail.</param>
    /// <param name="scale">Stretches every delay (1 is a room; larger is a bigger space).</param>
    public Reverb(double size, double damp, double scale = 1)
    {
        _feedback = 0.7 + 0.28 * size;
        _damp = damp * 0.4;
        _combs = new double[CombLengths.Length][];
        for (int i = 0; i < _combs.Length; i++) _combs[i] = new double[(int)(CombLengths[i] * scale)];
        _combStore = new double[CombLengths.Length];
        _combPos = new int[CombLengths.Length];
        _allPasses = new double[AllPassLengths.Length][];
        for (int i = 0; i < _allPasses.Length; i++) _allPasses[i] = new double[(int)(AllPassLengths[i] * scale)];
        _allPassPos = new int[AllPassLengths.Length];
    }

    public double Process(double x)
    {
        double input = x * 0.015;
        double sum = 0;
        for (int i = 0; i < _combs.Length; i++)
        {
            var line = _combs[i];
            ref int p = ref _combPos[i];
            double y = line[p];
            _combStore[i] = y * (1 - _damp) + _combStore[i] * _damp;
            line[p] = input + _combStore[i] * _feedback;
            if (++p == line.Length) p = 0;
            sum += y;
        }
        for (int i = 0; i < _allPasses.Length; i++)
        {
            var line = _allPasses[i];
            ref int p = ref _allPassPos[i];
            double buffered = line[p];
            line[p] = sum + buffered * 0.5;
            sum = buffered - sum;
            if (++p == line.Length) p = 0;
        }
        return sum;
    }
}
