namespace Tallyfern.Engine;

/// <summary>Measures the width of a stretch of the text being broken into lines.</summary>
public interface ILineMeasure
{
    float Measure(int start, int length);
}
