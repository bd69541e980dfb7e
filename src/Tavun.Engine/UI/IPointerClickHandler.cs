namespace Tavun.Engine.UI;

/// <summary>A press released over the element it started on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
