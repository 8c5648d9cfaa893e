# placeholder: the shell completion helper writes the real script
