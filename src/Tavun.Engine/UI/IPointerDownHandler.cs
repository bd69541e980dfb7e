/*
 * Lets components such as Button and Slider react when a press begins.
 */
namespace Tavun.Engine.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
