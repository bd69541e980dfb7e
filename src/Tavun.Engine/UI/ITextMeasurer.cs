namespace Tavun.Engine.UI;

/// <summary>The backend's font metrics: the width of a string at a pixel size.</summary>
public interface ITextMeasurer
{
    float Measure(string text, float fontSize);
}
