namespace RagdollArena.Engine;

/// <summary>
/// A named builder that makes a fresh object hierarchy with its tuning values set. References to objects
/// outside the new hierarchy are captured by the builder.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public string name { get; }

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    internal GameObject Build() => build();

    public override string ToString() => name;
}
