using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI.Tables;

/// <summary>The header line above a section's rows.</summary>
public sealed class TableHeader : Component
{
    public Label? HeaderLabel { get; set; }
}
