namespace Quillary.Framework.States;

/// <summary>A step of the launcher.</summary>
public abstract class LaunchProcedureBase : ProcedureBase;
