/*
 * Lets a component such as Slider follow a pointer being dragged.
 */
namespace Tavun.Engine.UI;

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
