namespace QuillEngine;

/// <summary>Names the template of a panel class.</summary>
/// <param name="relativeTemplatePath">The name below <see cref="QEConfig.MenuPanelTemplateLocation"/>.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MenuPanelAttribute(string relativeTemplatePath) : Attribute
{
    public string RelativeTemplatePath => relativeTemplatePath;
}
