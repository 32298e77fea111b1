namespace Morva.Tools.Audio;

/// <summary>A frequency that slides evenly, to the ear, through its points and then stays on the last.</summary>
public sealed record Contour(double[] Points, double Seconds)
{
    public double At(double time)
    {
        if (Points.Length == 1 || time >= Seconds)
        {
            return Points[^1];
        }

        double place = time / Seconds * (Points.Length - 1);
        int from = (int)place;
        return Points[from] * Math.Pow(Points[from + 1] / Points[from], place - from);
    }
}
