/*
 * Lists the mouths an avatar can have; the zero value is Smile, not None.
 */
namespace Wobblings.Presentation.Art;

internal enum AvatarMouth
{
    Smile, Grin, Open, Tongue, Cat, Teeth, Fangs, None,
}
