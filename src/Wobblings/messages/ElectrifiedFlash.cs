using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Messages;

/// <summary>Alternates a part between the two frames of the electrified look, as the game does for a second.</summary>
public sealed class ElectrifiedFlash : Component
{
    public const float FRAME_TIME = 0.12f;

    public FigureImage image = null!;
    public IReadOnlyList<Sprite?> frames = [];

    private float _shown;
    private int _frame;

    protected override void Update()
    {
        if (frames.Count < 2)
        {
            return;
        }
        _shown += Time.DeltaTime;
        if (_shown < FRAME_TIME)
        {
            return;
        }
        _shown = 0f;
        _frame = (_frame + 1) % frames.Count;
        image.Show(frames[_frame]);
    }
}
